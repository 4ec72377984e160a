using Skyshot.Game.Battle.Ai;
using Skyshot.Game.Battle.Loading;
using Skyshot.Game.Core.Audio;
using Skyshot.Game.Core.Save;
using Skyshot.Platform;
using Skyshot.Platform.Audio;

namespace Skyshot.Game.Battle.Field;

/// <summary>
/// The battlefield of the current battle: chosen before loading, built from its template at the start,
/// removed at the end. It also holds the pickup state the computer's aiming reads.
/// </summary>
public sealed class BgControl : Component
{
    public const int FieldCount = 7;

    /// <summary>The battlefield (1 to 7) of the coming or current battle.</summary>
    public static int BgIndex { get; set; } = 1;

    /// <summary>A forced battlefield (from the command line), or 0 for the usual choice.</summary>
    public static int ForcedIndex { get; set; }

    public static BgControl? Instance { get; private set; }

    /// <summary>The battlefield's music source.</summary>
    public AudioSource? Bg;

#pragma warning disable IDE1006 // the pickup code and the computer's aiming know these under their names
    /// <summary>Battlefield 6's wave is up.</summary>
    public bool bg6Buf;

#pragma warning restore IDE1006

    private Transform? _thisPickTrans;
    private Transform? _playerPickTrans;

    // Each side's aiming sees the pickups through AiPickupSight; these write through to it.
#pragma warning disable IDE1006
    /// <summary>
    /// A pickup is up and the computer has not yet aimed at it. Setting it speaks for both sides: a pickup
    /// that appears is seen by both, one taken or gone is gone for both.
    /// </summary>
    public bool hasPickup
    {
        get => AiPickupSight.HasPickup;
        set
        {
            AiPickupSight.Computer.HasPickup = value;
            AiPickupSight.Player.HasPickup = value;
        }
    }

    /// <summary>The pickup the computer aims at (its world height is read when it aims).</summary>
    public Transform? thisPickTrans
    {
        get => _thisPickTrans;
        set
        {
            _thisPickTrans = value;
            AiPickupSight.Computer.HeightSource = HeightOf(value);
        }
    }

    /// <summary>The pickup the player's side aims at (battlefield 2: the bomb on the player's side).</summary>
    public Transform? playerPickTrans
    {
        get => _playerPickTrans;
        set
        {
            _playerPickTrans = value;
            AiPickupSight.Player.HeightSource = HeightOf(value);
        }
    }

    /// <summary>Launch strength (1 to 4) of battlefield 2's pickup on the computer's side.</summary>
    public int _pickup2No
    {
        get => AiPickupSight.Pickup2No;
        set => AiPickupSight.Pickup2No = value;
    }
#pragma warning restore IDE1006

    public Transform? BgParentTrans;

    private static Func<float>? HeightOf(Transform? pickup) =>
        pickup == null ? null : () => pickup.GameObject.IsDestroyed ? 0f : pickup.Position.Y;

    private GameObject? _obj;

    public GameObject? CurrentBg => _obj;

    public void Init() => Instance = this;

    /// <summary>Picks the battlefield of the next battle, each one in seven.</summary>
    public static int Generate()
    {
        if (ForcedIndex is >= 1 and <= FieldCount)
        {
            BgIndex = ForcedIndex;
            return BgIndex;
        }

        // Chosen before the battle and named by its replay: from the game's source, not the battle's.
        var r = RandomSource.Shared.Range(0, 700);
        BgIndex = r / 100 + 1;
        return BgIndex;
    }

    public void StartGame()
    {
        DestroyBg();
        if (PlayResManager.Instance.GetBgObj(BgIndex) is { } template)
        {
            _obj = GameObject.Instantiate(template, BgParentTrans ?? Transform);
        }
        else
        {
            Log.Warning($"battlefield {BgIndex} is not loaded; the battle is fought without a backdrop");
        }

        PickupTally.Current.Battles++;
        var audio = AudioDataManager.Instance;
        audio?.BgEffect(BgIndex);
        Bg = audio?.BgSource;
        if (Bg != null)
        {
            Bg.Enabled = SystemDataManager.Instance.SystemSaveData?.Music ?? true;
        }

        bg6Buf = false;
        hasPickup = false;
    }

    public void DestroyBg()
    {
        AudioDataManager.Instance?.BgSoundStop();
        bg6Buf = false;
        hasPickup = false;
        if (_obj != null && !_obj.IsDestroyed)
        {
            GameObject.Destroy(_obj);
        }

        _obj = null;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }
}
