namespace Skyshot.Game.Meta.Modes.Active;

/// <summary>The event mode's rules, in words.</summary>
public sealed class DescribeView : EventScreen<DescribeView>
{
    public void OnClickClose()
    {
        ButtonSound();
        Hide();
    }
}
