using System.Globalization;
using Skyshot.Game.App.Screens;
using Skyshot.Platform;
using Skyshot.Platform.UI;

namespace Skyshot.Game.App.Startup;

/// <summary>
/// The loading screen: a bar and a percentage that follow the screen manager's progress. It stays at
/// least <see cref="DwellFrames"/> frames at 90 % or more, then hands over to <see cref="GameManager.LoadComplete"/>.
/// </summary>
public sealed class LoadingView : Component
{
    public const int DwellFrames = 101;
    public const float DwellFrom = 0.9f;

    private bool _completed;

    /// <summary>The bar: its fill amount shows the progress.</summary>
    public Image? CoverImg { get; set; }

    /// <summary>The percentage.</summary>
    public Text? Txt { get; set; }

    /// <summary>Set once the screen has dwelt long enough at 90 % or more.</summary>
    public bool canLogin { get; set; }

    /// <summary>Frames spent at 90 % or more.</summary>
    public int count { get; set; }

    /// <summary>Where the progress comes from (the scene's screen manager unless a test sets another).</summary>
    public Func<(bool IsLoadComplete, float Progress)>? ProgressSource { get; set; }

    /// <summary>Called when loading has finished (the application object's <see cref="GameManager.LoadComplete"/> unless set).</summary>
    public Action? Completed { get; set; }

    public void Show()
    {
        if (CoverImg != null)
        {
            CoverImg.FillAmount = 0f;
        }

        SetPercent(0f);
        GameObject.SetActive(true);
    }

    public void Hide() => GameObject.SetActive(false);

    /// <summary>The line that tells the player why loading cannot go on (unreadable game data).</summary>
    public Text? ErrorTxt { get; set; }

    /// <summary>The error shown, or null while loading is fine.</summary>
    public string? Error { get; private set; }

    /// <summary>Stops the progress and shows a short readable reason in place of a silent hang.</summary>
    public void ShowError(string message)
    {
        Error = message;
        _completed = true;
        GameObject.SetActive(true);
        var line = ErrorTxt ?? Txt;
        if (line != null)
        {
            line.Value = message;
            line.GameObject.SetActive(true);
        }

        if (ErrorTxt != null && Txt != null)
        {
            Txt.Value = string.Empty; // a frozen "0%" under the error would read as still loading
        }
    }

    protected override void Update()
    {
        if (_completed)
        {
            return;
        }

        var (isComplete, progress) = ReadProgress();
        if (isComplete && canLogin)
        {
            _completed = true;
            (Completed ?? (() => GameManager.Instance?.LoadComplete()))();
            return;
        }

        if (progress >= DwellFrom)
        {
            count++;
            if (count >= DwellFrames)
            {
                canLogin = true;
            }
        }

        if (CoverImg != null)
        {
            CoverImg.FillAmount = progress;
        }

        SetPercent(progress);
    }

    private (bool IsLoadComplete, float Progress) ReadProgress()
    {
        if (ProgressSource != null)
        {
            return ProgressSource();
        }

        var manager = UIManager.Instance;
        return manager == null ? (false, 0f) : (manager.IsLoadComplete, manager.LoadProgress);
    }

    private void SetPercent(float progress)
    {
        if (Txt != null)
        {
            Txt.Value = ((int)(progress * 100f)).ToString(CultureInfo.InvariantCulture) + "%";
        }
    }
}
