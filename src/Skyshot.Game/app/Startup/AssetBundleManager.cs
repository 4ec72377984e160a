using System.Collections;
using Skyshot.Game.App.Lua;
using Skyshot.Game.Core.Config;
using Skyshot.Platform;
using Skyshot.Platform.Assets;

namespace Skyshot.Game.App.Startup;

/// <summary>
/// Opens the config bundle when the scene starts. A bundle still open from before a scene reload is
/// unloaded with everything loaded from it, and the new one is stored after a half-second pause.
/// </summary>
public sealed class AssetBundleManager : Component, IKeptFromScripts
{
    public const float ReloadPause = 0.5f;

    /// <summary>True once the read has finished, successfully or not.</summary>
    public bool IsReadFinished { get; private set; }

    protected override void Start() => StartCoroutine(LoadConfigBundle());

    private IEnumerator LoadConfigBundle()
    {
        // The old handle is taken away at once so that nothing reads tables from it while the new one opens.
        var previous = ConfigDataManager.AssetBundle;
        ConfigDataManager.AssetBundle = null;
        var request = AssetBundle.LoadFromFileAsync(ConfigDataManager.BundleFileName);
        yield return request;
        if (previous != null)
        {
            previous.Unload(true);
            yield return new WaitForSeconds(ReloadPause);
        }

        ConfigDataManager.AssetBundle = request.AssetBundle;
        IsReadFinished = true;
        if (request.AssetBundle == null)
        {
            Log.Error($"the config bundle {ConfigDataManager.BundleFileName} could not be opened; the game cannot load its data");
        }
    }
}
