namespace Skyshot.Platform.Storage;

/// <summary>The desktop systems whose per-user data folder conventions the game follows.</summary>
internal enum DesktopOperatingSystem
{
    Linux,
    Windows,
    MacOS,
}
