namespace Skyshot.Platform.Assets;

/// <summary>
/// A request for one value of type <typeparamref name="T"/>. <see cref="Completed"/> is raised once,
/// on success or failure; a handler added after completion is called at once.
/// </summary>
public class AssetHandle<T> : AssetOperation
{
    private readonly Func<T> _work;
    private Action<AssetHandle<T>>? _completed;

    internal AssetHandle(string description, Func<T> work)
        : base(description) => _work = work;

    public T? Result { get; private set; }

    public event Action<AssetHandle<T>>? Completed
    {
        add
        {
            if (value == null)
            {
                return;
            }

            if (IsDone)
            {
                Invoke(value);
                return;
            }

            _completed += value;
        }

        remove => _completed -= value;
    }

    private protected override void Produce() => Result = _work();

    private protected override void NotifyCompleted()
    {
        var handlers = _completed;
        _completed = null;
        if (handlers == null)
        {
            return;
        }

        foreach (var handler in handlers.GetInvocationList())
        {
            Invoke((Action<AssetHandle<T>>)handler);
        }
    }

    private void Invoke(Action<AssetHandle<T>> handler)
    {
        try
        {
            handler(this);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"completion handler of {Description} failed");
        }
    }
}
