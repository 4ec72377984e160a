namespace Skyshot.Game; internal static class GameAssemblyMarker { }
