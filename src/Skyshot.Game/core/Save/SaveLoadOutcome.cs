namespace Skyshot.Game.Core.Save;

/// <summary>How <see cref="SaveDataManager.LoadOrCreate{T}"/> came by its record.</summary>
public enum SaveLoadOutcome
{
    /// <summary>The file was read.</summary>
    Loaded,

    /// <summary>The file was missing or unreadable and a previous or pending version was read instead.</summary>
    Recovered,

    /// <summary>There was no file yet: a new record was made.</summary>
    Created,

    /// <summary>No version could be read: a new record was made and the unreadable files were kept aside.</summary>
    Reset,
}
