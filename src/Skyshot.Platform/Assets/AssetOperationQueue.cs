namespace Skyshot.Platform.Assets;

/// <summary>Requests waiting for a later frame, run in the order they were made.</summary>
internal sealed class AssetOperationQueue
{
    private readonly List<AssetOperation> _operations = [];

    public int Count => _operations.Count;

    public void Add(AssetOperation operation, int frame)
    {
        operation.QueuedFrame = frame;
        _operations.Add(operation);
    }

    /// <summary>Runs every request made before <paramref name="frame"/>; those made meanwhile wait for the next frame.</summary>
    public void RunDue(int frame)
    {
        var count = _operations.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var operation = _operations[i];
            if (operation.QueuedFrame < frame)
            {
                operation.Execute();
            }
            else
            {
                _operations[kept++] = operation;
            }
        }

        for (var i = count; i < _operations.Count; i++)
        {
            _operations[kept++] = _operations[i];
        }

        _operations.RemoveRange(kept, _operations.Count - kept);
    }
}
