using System.Collections;
using System.Text;
using Skyshot.Platform;
using Skyshot.Platform.Assets;
using Skyshot.Platform.Lua;
using Skyshot.Platform.Rendering;

namespace Skyshot.Game.App.Lua;

/// <summary>
/// Owns the game's one Lua state: the shared script table every module lives in, the module loader
/// (built-in resources first, then the script bundle by short name), the once-a-second collection
/// tick and the asset loads scripts ask for.
/// </summary>
public sealed class LuaEnvManager : Component, IKeptFromScripts
{
    public const string ScriptBundleFileName = "scripts.u3d";
    public const string EntryModule = "tool";
    private const float GcInterval = 1f;

    private float _lastGcTime;

    public static LuaEnvManager? Instance { get; private set; }

    public LuaEnv LuaEnv { get; private set; } = null!;

    /// <summary>The script bundle; null until it has been read (or when it could not be).</summary>
    public AssetBundle? AssetBundle { get; private set; }

    /// <summary>True once the script bundle has been read, successfully or not.</summary>
    public bool IsBundleReadFinished { get; private set; }

    /// <summary>Runs the entry module; the loading routine calls it once the first screens exist.</summary>
    public void Init() => LuaEnv.Require(EntryModule);

    /// <summary>The UTF-8 text of a script from the bundle, or the empty text (logged) when it is not there.</summary>
    public string LoadLua(string filepath)
    {
        DoLoadLua(filepath, out _, out var text);
        if (text == null)
        {
            Log.Error($"script {filepath} is not in the script bundle");
        }

        return text ?? string.Empty;
    }

    /// <summary>
    /// The module loader behind <c>require</c>: the built-in resource at the dotted path turned into a
    /// folder path (so a local copy overrides the shipped one), else the bundle's script of that short name.
    /// </summary>
    public byte[]? CustomLoader(ref string filepath)
    {
        var resourcePath = filepath.Replace('.', '/') + ".lua";
        if (BuiltInResources.TryLoad<TextAsset>(resourcePath, out var builtIn))
        {
            return builtIn.Bytes;
        }

        DoLoadLua(filepath, out var bytes, out _);
        return bytes;
    }

    public void AddressableLoadSprite(string path, Action<LuaTable, Sprite?> callBack, LuaTable caller) =>
        StartLoad(path, callBack, caller);

    public void AddressableLoadSceneObject(string path, Action<LuaTable, GameObject?> callBack, LuaTable caller) =>
        StartLoad(path, callBack, caller);

    public void AddressableLoadTextAsset(string path, Action<LuaTable, TextAsset?> callBack, LuaTable caller) =>
        StartLoad(path, callBack, caller);

    protected override void Awake()
    {
        Instance = this;
        LuaEnv = new LuaEnv();
        LuaEnv.ModuleLoader = FindModule;
        GameLuaExposure.Declare(LuaEnv);
    }

    protected override void Start() => StartCoroutine(ReadScriptBundle());

    protected override void Update()
    {
        var now = GameObject.Engine.Clock.Time;
        if (now - _lastGcTime > GcInterval)
        {
            LuaEnv.Tick();
            _lastGcTime = now;
        }
    }

    protected override void OnDestroy()
    {
        AssetBundle?.Unload(true);
        AssetBundle = null;
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    private IEnumerator ReadScriptBundle()
    {
        var request = AssetBundle.LoadFromFileAsync(ScriptBundleFileName);
        yield return request;
        AssetBundle = request.AssetBundle;
        IsBundleReadFinished = true;
        if (AssetBundle == null)
        {
            Log.Error($"the script bundle {ScriptBundleFileName} could not be opened; the screens written in Lua cannot load");
        }
    }

    private void DoLoadLua(string filepath, out byte[]? bytes, out string? text)
    {
        bytes = null;
        text = null;
        var name = LuaBehaviour.ShortName(filepath) + ".lua";
        if (AssetBundle == null || !AssetBundle.Contains(name))
        {
            return;
        }

        var asset = AssetBundle.LoadTextAsset(name);
        if (asset != null)
        {
            bytes = asset.Bytes;
            text = asset.Text;
        }
    }

    private LuaModuleSource? FindModule(string name)
    {
        var path = name;
        var bytes = CustomLoader(ref path);
        if (bytes == null)
        {
            return null;
        }

        return new LuaModuleSource(Decode(bytes), LuaBehaviour.ShortName(path) + ".lua");
    }

    private static string Decode(byte[] bytes)
    {
        ReadOnlySpan<byte> span = bytes;
        var bom = Encoding.UTF8.Preamble;
        return Encoding.UTF8.GetString(span.StartsWith(bom) ? span[bom.Length..] : span);
    }

    private void StartLoad<T>(string path, Action<LuaTable, T?> callBack, LuaTable caller) where T : class
    {
        if (callBack == null)
        {
            Log.Error($"a script asked for \"{path}\" without a callback");
            return;
        }

        StartCoroutine(LoadAndHandOver(path, callBack, caller));
    }

    private IEnumerator LoadAndHandOver<T>(string path, Action<LuaTable, T?> callBack, LuaTable caller) where T : class
    {
        var handle = AssetCatalog.For(GameObject.Engine).LoadAssetAsync<T>(path);
        yield return handle;
        try
        {
            callBack(caller, handle.Result);
        }
        catch (LuaScriptException ex)
        {
            Log.Error($"Lua error in the load callback of \"{path}\": {ex.Message}");
        }
    }
}
