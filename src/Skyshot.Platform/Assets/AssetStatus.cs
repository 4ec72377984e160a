/*
 * Names an operation's state; Pending is zero, hence the default status.
 */
namespace Skyshot.Platform.Assets;

public enum AssetStatus
{
    Pending,
    Succeeded,
    Failed,
}
