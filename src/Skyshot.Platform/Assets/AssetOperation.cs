namespace Skyshot.Platform.Assets;

/// <summary>
/// An asynchronous asset request. It never completes in the frame it was made: its work runs on the
/// main thread at the start of a later frame (the <see cref="AssetCatalog"/> system), and then it is
/// done, succeeded or failed. Failures are logged and kept in <see cref="ErrorText"/>; they never
/// reach the caller as exceptions. Routines can yield it.
/// </summary>
public abstract class AssetOperation : IWaitCondition
{
    private protected AssetOperation(string description) => Description = description;

    /// <summary>What was asked for, e.g. <c>instantiate "Assets/AssetBundle/Prefabs/UI/MainView.prefab"</c>.</summary>
    public string Description { get; }

    public AssetStatus Status { get; private set; }

    public bool IsDone => Status != AssetStatus.Pending;

    public string? ErrorText { get; private set; }

    public float PercentComplete => IsDone ? 1f : 0f;

    internal int QueuedFrame { get; set; }

    public override string ToString() => $"{Description} ({Status})";

    internal void Execute()
    {
        if (IsDone)
        {
            return;
        }

        try
        {
            Produce();
            Status = AssetStatus.Succeeded;
        }
        catch (AssetLoadException ex)
        {
            Fail(ex.Message);
            Log.Error(ex.Message);
        }
        catch (Exception ex)
        {
            Fail(ex.Message);
            Log.Exception(ex, $"{Description} failed");
        }

        NotifyCompleted();
    }

    private protected abstract void Produce();

    private protected abstract void NotifyCompleted();

    private void Fail(string error)
    {
        Status = AssetStatus.Failed;
        ErrorText = error;
    }
}
