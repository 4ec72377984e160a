/*
 * Shows the event rules as a plain pop-up that the event page opens through Instance and the close
 * button hides, with no state changed.
 */
namespace Skyshot.Game.Meta.Modes.Active;

/// <summary>The event mode's rules, in words.</summary>
public sealed class DescribeView : EventScreen
{
    public static DescribeView? Instance { get; private set; }

    public void OnClickClose()
    {
        ButtonSound();
        Hide();
    }

    protected override void Publish() => Instance = this;

    protected override void Unpublish()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }
}
