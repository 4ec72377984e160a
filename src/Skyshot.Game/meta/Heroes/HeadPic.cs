using System.Globalization;
using Skyshot.Game.App.Screens;
using Skyshot.Game.Core.Localization;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform;
using Skyshot.Platform.UI;

namespace Skyshot.Game.Meta.Heroes;

/// <summary>
/// A hero's head wherever a hero is shown: the rarity frame with its decorations, the head picture, the
/// attack or defence icon, and under it the level (or a position label, or the rarity name). Heroes not
/// owned are drawn grey and without the level plate.
/// </summary>
public sealed class HeadPic : Component
{
    public const string HeroLevelKey = "HeroLevelStr";

    /// <summary>The level shown on heads of the event mode, whatever the hero's own level.</summary>
    public const int ActiveLevel = 8;

    public static readonly IReadOnlyList<string> RareColorStrArray = RoleConfigData.RareColorStrArray;

    /// <summary>Level plate colours by rarity − 1 (drawn at 70 % opacity).</summary>
    public static readonly IReadOnlyList<Color> LevelBgColorArray =
        [Color.FromHex("#8b8b8b").WithAlpha(0.7f), Color.FromHex("#003682").WithAlpha(0.7f), Color.FromHex("#3b0059").WithAlpha(0.7f), Color.FromHex("#753a00").WithAlpha(0.7f)];

    public static readonly IReadOnlyList<Color> LevelTxtColorArray =
        [Color.FromHex("#ffffff"), Color.FromHex("#459dff"), Color.FromHex("#e63cff"), Color.FromHex("#ff7e00")];

    private RoleData? _roleData;
    private RoleConfigData? _configData;
    private string? _levelTxtStr;
    private bool _isShowRareStr;
    private int _shownHeadId;
    private bool _listening;

    /// <summary>The outline drawn in the rarity colour.</summary>
    public Graphic? RareFrame { get; set; }

    public Image? RareBgImg { get; set; }

    /// <summary>The neutral silhouette shown until the head picture is there.</summary>
    public GameObject? PlaceholderObj { get; set; }

    public Image? HeadImg { get; set; }

    public Image? LevelBgImg { get; set; }

    public Text? LevelTxt { get; set; }

    /// <summary>The dark strip under the rarity name of a hero not owned (it has no level plate).</summary>
    public GameObject? RareStrBg { get; set; }

    public GameObject? LegendaryDecoration { get; set; }

    public GameObject? EpicDecoration { get; set; }

    public GameObject? AttackIcon { get; set; }

    public GameObject? DefenceIcon { get; set; }

    /// <summary>A head of the event mode: it shows level <see cref="ActiveLevel"/>.</summary>
    public bool isInActive { get; set; }

    /// <summary>The hero shown (0 before any).</summary>
    public int HeroId => _shownHeadId;

    /// <summary>The rarity decorations are on (hidden while the head is scrolled out of sight).</summary>
    public bool DecorationsVisible { get; private set; } = true;

    public static Color RareColor(int rare) => Color.FromHex("#" + RoleConfigData.RareColorStrArray[RareIndex(rare)]);

    /// <summary>An owned or battle hero: frame, level plate and text in the rarity's colours, normal picture.</summary>
    public void SetData(RoleData roleData, string? levelTxtStr)
    {
        ArgumentNullException.ThrowIfNull(roleData);
        _roleData = roleData;
        _configData = roleData.ConfigData;
        _levelTxtStr = levelTxtStr;
        var rare = _configData?.Rare ?? 1;
        ShowFrame(roleData.Id, rare, _configData);
        RareStrBg?.SetActive(false);
        if (LevelBgImg != null)
        {
            LevelBgImg.GameObject.SetActive(true);
            LevelBgImg.Color = LevelBgColorArray[RareIndex(rare)];
        }

        if (LevelTxt != null)
        {
            LevelTxt.Color = LevelTxtColorArray[RareIndex(rare)];
        }

        SetGray(false);
        Listen(true);
        RefreshView();
    }

    /// <summary>A hero not owned: grey, no level plate, the rarity name under it or nothing.</summary>
    public void SetData(RoleConfigData configData, bool isShowRareStr)
    {
        ArgumentNullException.ThrowIfNull(configData);
        _roleData = null;
        _configData = configData;
        _levelTxtStr = null;
        _isShowRareStr = isShowRareStr;
        ShowFrame(configData.Id, configData.Rare, configData);
        LevelBgImg?.GameObject.SetActive(false);
        RareStrBg?.SetActive(isShowRareStr);
        if (LevelTxt != null)
        {
            LevelTxt.Color = RareColor(configData.Rare);
        }

        SetGray(true);
        Listen(isShowRareStr);
        RefreshView();
    }

    /// <summary>A head in a given rarity's frame (offers, packs, event picks): no plate, no text.</summary>
    public void SetData(int id, int rare)
    {
        _roleData = null;
        _configData = RoleDataManager.Instance.ConfigDic.GetValueOrDefault(id);
        _levelTxtStr = null;
        _isShowRareStr = false;
        ShowFrame(id, rare, _configData);
        LevelBgImg?.GameObject.SetActive(false);
        RareStrBg?.SetActive(false);
        SetGray(false);
        Listen(false);
        if (LevelTxt != null)
        {
            LevelTxt.Value = string.Empty;
        }
    }

    /// <summary>A head in the hero's own rarity frame.</summary>
    public void SetData(int id) => SetData(id, RoleDataManager.Instance.ConfigDic.GetValueOrDefault(id)?.Rare ?? 1);

    /// <summary>Rewrites the text under the head (the language may have changed).</summary>
    public void RefreshView()
    {
        if (LevelTxt == null)
        {
            return;
        }

        if (_roleData != null)
        {
            var level = isInActive ? ActiveLevel : _roleData.Level;
            LevelTxt.Value = _levelTxtStr ?? LanguageStrManager.GetStrByKey(HeroLevelKey, level.ToString(CultureInfo.InvariantCulture));
        }
        else if (_configData != null)
        {
            LevelTxt.Value = _isShowRareStr ? _configData.RareStr : string.Empty;
        }
    }

    /// <summary>Shows or hides the legendary and epic decorations (cells out of sight carry no effects).</summary>
    public void SetDecorationsVisible(bool visible)
    {
        if (DecorationsVisible == visible)
        {
            return;
        }

        DecorationsVisible = visible;
        ShowDecorations(_configData?.Rare ?? 0);
    }

    protected override void OnDestroy() => Listen(false);

    private static int RareIndex(int rare) => Math.Clamp(rare, 1, 4) - 1;

    private void ShowFrame(int id, int rare, RoleConfigData? configData)
    {
        ShowDecorations(rare);
        if (RareFrame is RoundedRectGraphic rounded)
        {
            rounded.OutlineColor = RareColor(rare);
        }
        else if (RareFrame != null)
        {
            RareFrame.Color = RareColor(rare);
        }

        var attack = configData?.IsShowAttackIcon ?? true;
        AttackIcon?.SetActive(attack);
        DefenceIcon?.SetActive(!attack);
        if (RareBgImg != null)
        {
            var frame = RareBgImg;
            HeadPicSprites.Background(GameObject.Engine, Math.Clamp(rare, 1, 4), sprite =>
            {
                if (!frame.IsDestroyed)
                {
                    frame.Sprite = sprite;
                    frame.Color = Color.White;
                }
            });
        }

        _shownHeadId = id;
        if (HeadImg != null)
        {
            var head = HeadImg;
            HeadPicSprites.Head(GameObject.Engine, id, sprite =>
            {
                // A late load for a hero this head no longer shows must not overwrite the current one.
                if (!head.IsDestroyed && _shownHeadId == id)
                {
                    head.Sprite = sprite;
                    head.Color = Color.White;
                    PlaceholderObj?.SetActive(false);
                }
            });
        }
    }

    private void ShowDecorations(int rare)
    {
        LegendaryDecoration?.SetActive(DecorationsVisible && rare == (int)RoleRareEnum.Legendary);
        EpicDecoration?.SetActive(DecorationsVisible && rare == (int)RoleRareEnum.Epic);
    }

    private void SetGray(bool gray)
    {
        var material = gray ? MaterialManager.Instance.GetImageGray() : null;
        Gray(RareBgImg, material);
        Gray(HeadImg, material);
        if (RareFrame != null)
        {
            RareFrame.Tint = gray ? new Color(0.55f, 0.55f, 0.55f) : Color.White;
        }
    }

    private static void Gray(Image? image, ImageMaterial? material)
    {
        if (image == null)
        {
            return;
        }

        if (material != null)
        {
            material.ApplyTo(image);
        }
        else
        {
            image.Grayscale = false;
        }
    }

    private void Listen(bool on)
    {
        if (on == _listening)
        {
            return;
        }

        _listening = on;
        if (on)
        {
            EventDispatcher.AddEventListener(EventDispatcher.SwitchLanguage, RefreshView);
        }
        else
        {
            EventDispatcher.RemoveEventListener(EventDispatcher.SwitchLanguage, RefreshView);
        }
    }
}
