/*
 * Builds the sign-in calendar once as a fixed tree of widgets and decides nothing about rewards or
 * progress itself. Build opens a card through RewardCardKit, loops over the days, then adds the
 * footer. Each widget the script has to reach is registered with card.Bind under a name such as
 * "DayGold3", so these names are the contract with the script. Every alternative reward and state
 * is created here, and card.Finish comes after the last Bind to return the finished object.
 */
using System.Numerics;
using Skyshot.Content.Art;
using Skyshot.Game.App.Lua;
using Skyshot.Game.App.Screens;
using Skyshot.Game.Meta.Economy.SignIn;
using Skyshot.Platform;
using Skyshot.Platform.UI;
using ThemeStyle = Skyshot.Content.Theme.Theme;

namespace Skyshot.Content.Screens;

/// <summary>
/// The sign-in calendar, driven by the script "SignInView": seven day cards (the seventh wide), each with
/// its reward — gold, diamonds, a hero or a chest — and its state: to come, ready to claim, or claimed.
/// </summary>
internal static class SignInViewBuilder
{
    /// <summary>
    /// Six cards fill two rows of three, so the wide last card gets a row to itself. With 8, day 7
    /// would stand at x -300 in the same row as the wide card and be overlapped by it.
    /// </summary>
    public const int Days = 7;

    public static readonly ScreenDeclaration Screen = new(ScreenNames.SignInView, Build)
        { Wave = ScreenWave.Main, Place = 3, Layer = 2, Opening = ScreenOpening.Script(), RedrawsOnLanguageSwitch = true };

    public static GameObject Build(Transform? parent)
    {
        var card = RewardCardKit.Build(parent, ScreenNames.SignInView, "SignInViewTitle", new Vector2(980f, 1500f), ThemeStyle.PositiveButton);
        var panel = card.Panel;
        for (var day = 1; day <= Days; day++)
        {
            var wide = day == Days;
            // Column and row come from day - 1: day 5 gives column 1 and row 1, so x = 0 and y =
            // -480. The steps of 300 and 330 leave gaps of 20 around a 280 by 310 card.
            var x = wide ? 0f : -300f + (day - 1) % 3 * 300f;
            var y = -150f - (day - 1) / 3 * 330f;
            var size = wide ? new Vector2(880f, 300f) : new Vector2(280f, 310f);
            var cell = UiKit.Button(panel, "Day" + day, null, ThemeStyle.Row, new Vector2(x, y), size, null, anchor: new Vector2(0.5f, 1f));
            var rt = cell.RectTransform;
            // The button gets neither label nor click action from UiKit, hence no built-in click
            // sound; presses are left to this component.
            card.Bind("Day" + day, cell.GameObject.AddComponent<LuaButtonClick>());
            card.Bind("DayTxt" + day, RewardCardKit.Text(rt, "DayTxt", new Vector2(0f, -14f), new Vector2(size.X - 30f, 50f), 36f, Color.White,
                anchor: new Vector2(0.5f, 1f)));
            // The four reward pictures share this node and the same centre, so they overlap unless
            // only one is shown.
            var reward = UiKit.Node(rt, "Reward", new Vector2(0f, 10f), new Vector2(150f, 150f));
            card.Bind("DayGold" + day, UiKit.SpriteIcon(reward, "Gold", IconSprites.Coin, Vector2.Zero, 130f).GameObject);
            card.Bind("DayDiamond" + day, UiKit.SpriteIcon(reward, "Diamond", IconSprites.Diamond, Vector2.Zero, 130f).GameObject);
            var head = HeadPicBuilder.Build(reward, "Hero", Vector2.Zero, 150f);
            card.Bind("DayHero" + day, head);
            var (_, _, chest) = RewardCardKit.Chest(reward, "Chest", Vector2.Zero, 150f);
            card.Bind("DayChest" + day, chest);
            card.Bind("DayArgTxt" + day, RewardCardKit.Text(rt, "ArgTxt", new Vector2(0f, 14f), new Vector2(size.X - 30f, 50f), 38f, ThemeStyle.Accent,
                anchor: new Vector2(0.5f, 0f)));

            card.Bind("DayReady" + day, RewardCardKit.ReadyMark(rt, 22f, 10f));
            card.Bind("DayGot" + day, RewardCardKit.ClaimedMark(rt, 22f, 140f));
        }

        var desc = RewardCardKit.Text(panel, "DescTxt", new Vector2(0f, 260f), new Vector2(880f, 110f), 38f, UiKit.Ink, bold: false, anchor: new Vector2(0.5f, 0f));
        desc.Wrap = true;
        card.Bind("DescTxt", desc);
        card.Bind("ClaimButton", RewardCardKit.Button(panel, "ClaimButton", "SignInClaimStr", ThemeStyle.PrimaryButton, new Vector2(0f, 80f),
            new Vector2(520f, 150f), new Vector2(0.5f, 0f), 56f));
        // Lies in the same band at the bottom as the claim button, so the two are alternatives and
        // not meant to be seen together.
        card.Bind("LockedObj", RewardCardKit.Text(panel, "LockedTxt", new Vector2(0f, 100f), new Vector2(700f, 110f), 46f, UiKit.InkSoft,
            anchor: new Vector2(0.5f, 0f), key: "SignInLockedStr").GameObject);
        return card.Finish();
    }
}
