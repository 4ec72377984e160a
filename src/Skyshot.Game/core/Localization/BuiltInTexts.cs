/*
 * Keeps a fixed table of Chinese and English text pairs in memory, so a lookup needs no file and
 * no start-up step. TryGet finds the pair by key and picks one side by language, while Keys lists
 * what is covered. Neither looks at the language table, so giving that table precedence is up to
 * the caller.
 */
namespace Skyshot.Game.Core.Localization;

/// <summary>
/// The texts of the login and loading screens (with the notices of their fields and of a screen closed for a broken script),
/// built in so that they still read well when the language table itself cannot be read (a damaged or
/// missing config bundle). The table's own
/// texts win whenever it has the key; keep these in step with data/tables/language.xml.
/// </summary>
public static class BuiltInTexts
{
    /// <summary>
    /// Keys match by exact case. The index initializer overwrites instead of throwing, so a key
    /// entered twice silently keeps only the later pair. Texts are stored unformatted:
    /// "LoginVersion" still holds {0} when it is returned, and both languages need the same
    /// placeholder for the caller's formatting to work.
    /// </summary>
    private static readonly Dictionary<string, (string Cn, string En)> Texts = new(StringComparer.Ordinal)
    {
        ["GameTagLine"] = ("英雄对决 一箭定胜负", "Hero duels, one perfect shot"),
        ["LoginVersion"] = ("版本 {0}  ·  本游戏仅在本机保存进度", "Version {0}  ·  Your progress is kept on this device"),
        ["LoginHealthTitle"] = ("健康游戏忠告", "Play Healthy"),
        ["LoginHealthText"] = ("拒绝不良游戏，不玩盗版游戏。\n注意保护自己，谨防上当受骗。\n适度游戏益脑，沉迷游戏伤身。\n合理安排时间，享受健康生活。", "Choose good games and play them fairly.\nProtect yourself and beware of scams.\nPlay in moderation and rest when you need to.\nPlan your time and enjoy a healthy life."),
        ["LoginEnterGame"] = ("进入游戏", "Enter Game"),
        ["LoginAgreementTitle"] = ("用户协议", "User Agreement"),
        ["LoginAgreementText"] = ("欢迎来到Skyshot！开始游戏前，请阅读并同意《用户协议》与《隐私政策》。\n\n· 游戏进度只保存在你的设备上，不会上传到任何服务器。\n· 游戏内的购买与广告奖励均为模拟，不会产生任何费用。\n· 你可以随时在账号中心切换账号，重新开始。\n· 请合理安排游戏时间，注意休息。", "Welcome to Skyshot! Before you play, please read and accept the User Agreement and the Privacy Policy.\n\n· Your progress is saved on this device only and is never uploaded.\n· Purchases and ad rewards in the game are simulated and never cost money.\n· You can switch accounts at any time in the account centre.\n· Please keep your play time healthy and take breaks."),
        ["LoginAgreementReadAll"] = ("阅读完整的用户协议与隐私政策", "Read the full agreement and privacy policy"),
        ["LoginAgree"] = ("同意", "Accept"),
        ["LoginDisagree"] = ("不同意", "Decline"),
        ["LoginViewAgreeTips"] = ("请先勾选同意用户协议及隐私政策", "Please accept the User Agreement and Privacy Policy first"),
        ["LoginMethodTitle"] = ("登录方式", "Sign In"),
        ["LoginMethodWelcome"] = ("选择一种方式开始你的冒险", "Choose how you would like to start"),
        ["LoginMethodQuick"] = ("快速游戏", "Quick Play"),
        ["LoginMethodMobile"] = ("手机号登录", "Phone Number"),
        ["LoginMethodAccount"] = ("账号登录", "Account Login"),
        ["LoginMethodAgreeText"] = ("我已阅读并同意《用户协议》和《隐私政策》", "I accept the User Agreement and Privacy Policy"),
        ["LoginMethodPrivacyLink"] = ("查看隐私政策", "Privacy Policy"),
        ["LoginMethodService"] = ("联系客服", "Customer Service"),
        ["LoadingViewLoading"] = ("正在进入战场…", "Heading to the battlefield…"),
        ["LoadingViewTip1"] = ("小贴士：命中头部可以造成更高的伤害", "Tip: head shots hit much harder"),
        ["LoadingViewTip2"] = ("小贴士：主将阵亡后，替补会接替出战", "Tip: when your lead falls, the substitute steps in"),
        ["LoadingViewTip3"] = ("小贴士：每次出手都会消耗能量，能量会自动恢复", "Tip: every shot costs energy, and energy refills over time"),
        ["InputFieldUndrawableTip"] = ("这个字符无法显示", "That character can't be shown"),
        ["LuaScreenClosedTip"] = ("这个界面出了问题，已关闭", "This screen ran into a problem and was closed"),
        ["LoadingViewTip4"] = ("小贴士：升级英雄可以提升攻击和生命", "Tip: level up heroes to raise their attack and health"),
    };

    /// <summary>
    /// A live view of the dictionary's keys, not a copy; its order should not be relied on.
    /// </summary>
    public static IEnumerable<string> Keys => Texts.Keys;

    /// <summary>
    /// For example, "LoginAgree" gives "同意" for LanguageEnum.Cn and "Accept" for another language,
    /// while "loginagree" is not found. A null key throws instead of returning false.
    /// </summary>
    public static bool TryGet(string key, LanguageEnum language, out string text)
    {
        if (Texts.TryGetValue(key, out var pair))
        {
            // Every language other than Cn falls to English, so a new LanguageEnum member shows
            // English here until the pair and this choice are extended.
            text = language == LanguageEnum.Cn ? pair.Cn : pair.En;
            return true;
        }

        // A miss gives an empty text, not the key, so callers must test the result before showing
        // it.
        text = string.Empty;
        return false;
    }
}
