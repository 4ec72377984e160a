using Skyshot.Game.App.Lua;
using Skyshot.Game.Core;
using Skyshot.Platform;
using Skyshot.Platform.UI;

namespace Skyshot.Game.App.Screens;

/// <summary>
/// The name screen's confirm button as the first-run guide sees it: the first press moves the guide
/// from step 1 to step 2; if the name was left blank the guide goes back to step 1.
/// </summary>
public sealed class ChangeNameViewBtn : Component
{
    public const string ClickLog = "有点击";
    public const string GuideClickLog = "有点击2";

    /// <summary>The name input's field.</summary>
    public InputField? NameText;

    public void OnClick()
    {
        Log.Info(ClickLog);
        var record = DataManager.Instance.PlayerSaveData;
        if (record.IsFirstGetIn && record.GuideState == 1 && GuideInUIView.Instance is { } guide)
        {
            Log.Info(GuideClickLog);
            guide.State = 2;
            guide.States.ElementAtOrDefault(0)?.SetActive(false);
        }
    }

    public void OnClickEnd()
    {
        if (GuideInUIView.Instance is not { } guide)
        {
            return;
        }

        if (string.IsNullOrWhiteSpace(NameText?.Text))
        {
            guide.State = 1;
        }

        guide.RefreshView();
    }

    protected override void Awake()
    {
        if (GetComponent<LuaButtonClick>() is { } click)
        {
            click.Clicking += OnClick;
            click.Clicked += OnClickEnd;
        }
    }

    protected override void OnDestroy()
    {
        if (GetComponent<LuaButtonClick>() is { } click)
        {
            click.Clicking -= OnClick;
            click.Clicked -= OnClickEnd;
        }
    }
}
