using Skyshot.Game.Core.Config;

namespace Skyshot.Bundler.Checks;

/// <summary>A content rule over the read tables; each broken rule is reported on the builder and fails the build.</summary>
internal interface ITableCheck
{
    void Check(ConfigBundleBuilder tables);
}
