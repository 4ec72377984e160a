namespace Skyshot.Content; internal static class ContentAssemblyMarker { }
