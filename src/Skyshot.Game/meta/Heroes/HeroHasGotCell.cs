using Skyshot.Game.App.Paging;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform;
using Skyshot.Platform.UI;

namespace Skyshot.Game.Meta.Heroes;

/// <summary>
/// An owned hero in the hero list: its head with the level, the piece text and bar, and the level-up mark.
/// A tap opens the level-up screen; holding it starts a line-up drag (the main screen's gesture handler).
/// </summary>
public sealed class HeroHasGotCell : Component, IMainViewScrollRectClick, IPointerExitHandler
{
    private string? _shownPieces;

    public RoleData? RoleData { get; private set; }

    public HeadPic? HeadPic { get; set; }

    public Text? PieceTxt { get; set; }

    public Image? PieceBarImg { get; set; }

    public GameObject? LevelUpMark { get; set; }

    public void SetData(RoleData roleData)
    {
        RoleData = roleData;
        HeadPic?.SetData(roleData, null);
        RefreshPieces();
    }

    /// <summary>Rewrites the level and the pieces after a grant or a level-up.</summary>
    public void RefreshView()
    {
        if (RoleData == null)
        {
            return;
        }

        HeadPic?.RefreshView();
        RefreshPieces();
    }

    public void OnClick()
    {
        if (RoleData == null || !HeroListView.CanOpenLevelUp())
        {
            return;
        }

        Skyshot.Game.Core.Audio.AudioDataManager.Instance?.ButtonOnClick();
        HeroLevelUpView.Show(RoleData);
    }

    public void OnPointerExit(PointerEventData e) => MainViewScrollRect.Instance?.OnCellPointerExit(this);

    private void RefreshPieces()
    {
        var progress = HeroPieceProgress.Of(RoleData!);
        if (PieceTxt != null && !string.Equals(_shownPieces, progress.Text, StringComparison.Ordinal))
        {
            _shownPieces = progress.Text;
            PieceTxt.Value = progress.Text;
        }

        if (PieceBarImg != null)
        {
            PieceBarImg.FillAmount = progress.Fill;
        }

        LevelUpMark?.SetActive(progress.CanLevelUp);
    }
}
