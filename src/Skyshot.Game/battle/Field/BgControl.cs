using Skyshot.Game.Battle.Loading;
using Skyshot.Platform;

namespace Skyshot.Game.Battle.Field;

/// <summary>The battlefield of the current battle: built from its template at the start, removed at the end.</summary>
public sealed class BgControl : Component
{
    public const int FieldCount = 7;

    /// <summary>The battlefield (1 to 7) of the current battle.</summary>
    public static int BgIndex { get; set; } = 1;

    /// <summary>A forced battlefield (from the command line), or 0 for the usual choice.</summary>
    public static int ForcedIndex { get; set; }

    public static BgControl? Instance { get; private set; }

    /// <summary>Battlefield 6's pickup that stops attacks is armed.</summary>
#pragma warning disable IDE1006 // the battlefield and pickup code know it under this name
    public bool bg6Buf;
#pragma warning restore IDE1006

    public Transform? BgParentTrans;

    private GameObject? _bgObj;

    public GameObject? CurrentBg => _bgObj;

    public void Init() => Instance = this;

    /// <summary>Picks the battlefield of the next battle.</summary>
    public static int Generate()
    {
        BgIndex = ForcedIndex is >= 1 and <= FieldCount ? ForcedIndex : RandomSource.Shared.Range(1, FieldCount + 1);
        return BgIndex;
    }

    public void StartGame()
    {
        DestroyBg();
        bg6Buf = false;
        if (PlayResManager.Instance.GetBgObj(BgIndex) is { } template)
        {
            _bgObj = GameObject.Instantiate(template, BgParentTrans ?? Transform);
        }
        else
        {
            Log.Warning($"battlefield {BgIndex} is not loaded; the battle is fought without a backdrop");
        }
    }

    public void DestroyBg()
    {
        if (_bgObj != null && !_bgObj.IsDestroyed)
        {
            GameObject.Destroy(_bgObj);
        }

        _bgObj = null;
    }
}
