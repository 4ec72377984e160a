using Skyshot.Platform;
using Skyshot.Platform.Rendering;
using Skyshot.Platform.UI;

namespace Skyshot.Game.Meta.Economy.Chests;

/// <summary>A chest drawn in the colours of its kind: a body and a lid that can open.</summary>
public sealed class ChestPicture : Component
{
    public Image? BodyImg { get; set; }

    public Image? LidImg { get; set; }

    /// <summary>The art of a chest kind, body then lid (set by the content).</summary>
    public Func<int, (Sprite Body, Sprite Lid)>? Art { get; set; }

    public int ChestId { get; private set; }

    public void SetData(int chestId)
    {
        ChestId = chestId;
        if (Art == null)
        {
            return;
        }

        var (body, lid) = Art(chestId);
        if (BodyImg != null)
        {
            BodyImg.Sprite = body;
        }

        if (LidImg != null)
        {
            LidImg.Sprite = lid;
        }
    }
}
