using Skyshot.Game.Battle.Skills;
using Skyshot.Game.Core;
using Skyshot.Game.Core.Config;
using Skyshot.Game.Core.Localization;
using Skyshot.Game.Core.Save;
using Skyshot.Game.Meta.Roster;
using Skyshot.Platform;
using Skyshot.Platform.Storage;

namespace Skyshot.Game.Tests.Roster;

/// <summary>
/// A fresh player in a temporary data folder, with the game's own config bundle: the language table,
/// the settings record, the roster and the player record started as the player-data start-up starts them.
/// <see cref="Restart"/> forgets everything in memory and starts again from the files, as a new run.
/// </summary>
public sealed class RosterWorld : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "skyshot-tests", Guid.NewGuid().ToString("N"));

    public RosterWorld()
    {
        Directory.CreateDirectory(_folder);
        StoragePaths.SetPersistentDataPath(_folder);
        Log.AddSink(Logs);
        ConfigDataManager.OpenBundle();
        Start();
    }

    public MemoryLogSink Logs { get; } = new();

    public List<string> Prompts { get; } = [];

    public int LineUpChanges { get; private set; }

    public List<int> Obtained { get; } = [];

    public RoleDataManager Roster => RoleDataManager.Instance;

    public int Gold
    {
        get => DataManager.Instance.PlayerSaveData.CurrencyData.Gold;
        set => DataManager.Instance.PlayerSaveData.CurrencyData.Gold = value;
    }

    public bool SaveFileExists(string fileName) => File.Exists(Path.Combine(_folder, fileName));

    /// <summary>The text of a language key in the current language.</summary>
    public static string Text(string key) => LanguageStrManager.GetStrByKey(key, string.Empty);

    /// <summary>Grants a hero and gives it <paramref name="pieces"/> spare pieces.</summary>
    public RoleData Own(int id, int pieces = 0)
    {
        if (!Roster.IsOwned(id))
        {
            Roster.AddRoleData(id, 1);
        }

        var roleData = Roster.GetRoleData(id)!;
        roleData.Count = pieces;
        return roleData;
    }

    /// <summary>A new run from the files; what the previous run's listeners saw is forgotten.</summary>
    public void Restart()
    {
        ForgetManagers();
        Prompts.Clear();
        Obtained.Clear();
        LineUpChanges = 0;
        Start();
    }

    public void Dispose()
    {
        ForgetManagers();
        Log.RemoveSink(Logs);
        StoragePaths.SetPersistentDataPath(null);
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
            // Temp space; a file still closing is left for the system to clear.
        }
    }

    private void Start()
    {
        LanguageStrManager.Instance.Init();
        SystemConfigDataManager.Init();
        SystemDataManager.Instance.Init();
        Roster.Init();
        DataManager.Instance.InitData();
        Roster.PromptRequested += Prompts.Add;
        Roster.LineUpChanged += () => LineUpChanges++;
        Roster.RolesObtained += heroes => Obtained.AddRange(heroes.Select(h => h.Id));
    }

    private static void ForgetManagers()
    {
        EventDispatcher.Clear();
        Singletons.ResetAll();
    }
}
