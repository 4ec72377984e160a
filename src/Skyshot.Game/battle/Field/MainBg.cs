using System.Numerics;
using Skyshot.Game.App.Startup;
using Skyshot.Platform;

namespace Skyshot.Game.Battle.Field;

/// <summary>The main screen's background: on a tall screen it stretches and its two progress pieces move down by their offsets.</summary>
public sealed class MainBg : Component
{
#pragma warning disable IDE1006 // the main screen's template sets these under their names
    public GameObject? bg;
    public float scale = 1f;
    public GameObject? pross;
    public GameObject? pross2;
    public float offset;
    public float offset2;
#pragma warning restore IDE1006

    protected override void Start()
    {
        if (!ScreenControl.Instance.GetIphoneType())
        {
            return;
        }

        if (bg != null)
        {
            bg.Transform.LocalScale = new Vector2(1f, scale);
        }

        if (pross != null)
        {
            pross.Transform.LocalPosition -= new Vector2(0f, offset);
        }

        if (pross2 != null)
        {
            pross2.Transform.LocalPosition -= new Vector2(0f, offset2);
        }
    }
}
