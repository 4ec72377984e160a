/*
 * Keeps one panel cell in step with its hero. Init binds the hero, and Tick then runs each frame
 * to fade the hit flash, refresh the bar and react to death. When the first hero dies and a
 * substitute is waiting, cell 1 takes over the substitute and clears the side's needChange flag;
 * cell 5 sees the cleared flag and takes the fallen hero in exchange. A dead hero with no
 * substitute is greyed and released, after which Tick only runs the flash.
 */
using Skyshot.Game.Battle.Roles;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform;
using Skyshot.Platform.UI;

namespace Skyshot.Game.Battle.Hud;

/// <summary>
/// One hero's cell in a side panel: head picture, hit point bar and dead tag. Holding the head shows the
/// hero's skill in the panel's tip until the press ends or leaves the cell.
/// </summary>
public sealed class PlayInfoCell : Component, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    public const float FlashSeconds = 0.2f;

    public int Index;
    public HeroHeadPic? HeadPic;
    public Image? HeadPicColor;
    public Image? HpImg;
    public GameObject? DeadTag;
    public PlayInfoSkillTip? SkillTip;
#pragma warning disable IDE1006 // kept under the screen's own name
    /// <summary>
    /// Set by Init so that the first bar refresh writes the fill without a flash.
    /// </summary>
    public bool isInit;
#pragma warning restore IDE1006

    private PlayerRole? _playerRole;
    private int _labelPosition = -1;
    private float _flashStart = float.NegativeInfinity;
    /// <summary>
    /// True only while this cell's own press has the tip open, so a pointer merely leaving another
    /// cell does not close it.
    /// </summary>
    private bool _showsTip;

    public PlayerRole? Role => _playerRole;

    public bool IsDeadTagShown => DeadTag?.ActiveSelf ?? false;

    public float HpFill => HpImg?.FillAmount ?? 0f;

    public void Init(PlayerRole? role)
    {
        _playerRole = role;
        // Cells count from 1 and position labels from 0, so cell 5 gets label 4.
        SetHead(role?.RoleData, Index - 1);
        DeadTag?.SetActive(false);
        isInit = true;
        RefreshBar();
    }

    public void Clear() => _playerRole = null;

    public void OnPointerDown(PointerEventData e)
    {
        if (_playerRole?.RoleData is { } roleData && SkillTip != null)
        {
            SkillTip.Show(roleData);
            _showsTip = SkillTip.IsShown;
        }
    }

    public void OnPointerUp(PointerEventData e) => HideTip();

    public void OnPointerExit(PointerEventData e) => HideTip();

    private void HideTip()
    {
        if (_showsTip)
        {
            SkillTip?.Hide();
            _showsTip = false;
        }
    }

    /// <summary>The cell's frame; <paramref name="needChange"/> is the side's "substitute not swapped in yet" flag.</summary>
    public void Tick(PlayInfoView view, ref bool needChange)
    {
        Flash();
        if (_playerRole == null)
        {
            return;
        }

        // The reference check keeps cell 5 from repeating the exchange once it already holds
        // role1. If that hero is dead, the code below greys and releases it in the same frame.
        if (!needChange && Index == 5 && view.role1 != null && !ReferenceEquals(_playerRole, view.role1))
        {
            _playerRole = view.role1;
            SetHead(view.role1.RoleData, 0);
            DeadTag?.SetActive(true);
            RefreshBar();
        }

        if (!_playerRole.IsDead)
        {
            RefreshBar();
            return;
        }

        if (Index == 1 && needChange && view.role5 != null)
        {
            _playerRole = view.role5;
            SetHead(view.role5.RoleData, 4);
            DeadTag?.SetActive(false);
            needChange = false;
            RefreshBar();
            return;
        }

        DeadTag?.SetActive(true);
        HeadPic?.SetGray();
        // Must come before the role is released, because RefreshBar returns early without one and
        // the bar would keep its last fill.
        RefreshBar();
        _playerRole = null;
    }

    /// <summary>The position label again, in the language now set.</summary>
    public void RefreshLabel()
    {
        if (HeadPic?.Label != null)
        {
            HeadPic.Label.Value = Label(_labelPosition);
        }
    }

    private void SetHead(RoleData? roleData, int position)
    {
        _labelPosition = position;
        HeadPic?.SetData(roleData, Label(position));
    }

    private static string Label(int position) =>
        position >= 0 && position < RoleDataManager.PosFightStrList.Count ? RoleDataManager.PosFightStrList[position] : string.Empty;

    private void RefreshBar()
    {
        if (_playerRole == null || HpImg == null)
        {
            return;
        }

        var percent = _playerRole.HpPercent;
        // Any change of fill starts the flash, healing as well as damage.
        if (HpImg.FillAmount != percent && !isInit)
        {
            _flashStart = Time.time;
        }

        HpImg.FillAmount = percent;
        isInit = false;
    }

    private void Flash()
    {
        if (HeadPicColor == null)
        {
            return;
        }

        var t = (Time.time - _flashStart) / FlashSeconds;
        // Red rises for 0.2 s and falls for 0.2 s: 0.1 s after a change t is 0.5 and green and
        // blue are at 0.5, at 0.2 s the picture is fully red, and from 0.4 s it is back to white.
        // The initial negative infinity makes t infinite, which gives no red.
        var red = t < 0f || t >= 2f ? 0f : t < 1f ? t : 2f - t;
        HeadPicColor.Color = new Color(1f, 1f - red, 1f - red, HeadPicColor.Color.A);
    }
}
