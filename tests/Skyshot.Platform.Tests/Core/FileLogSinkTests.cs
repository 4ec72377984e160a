/*
 * Checks log rotation by size on a real file: when the next line would exceed the limit, the
 * current file becomes OlderPath 1, the older ones move up a number, and the one past 3 is
 * dropped. Each sink is disposed before its files are read.
 */
using Skyshot.Platform;

namespace Skyshot.Platform.Tests.Core;

public sealed class FileLogSinkTests
{
    [Fact]
    public void A_full_log_moves_aside_keeping_the_current_file_and_the_three_before_it()
    {
        var folder = Path.Combine(Path.GetTempPath(), "skyshot-log-" + Guid.NewGuid().ToString("N"));
        var path = Path.Combine(folder, "Skyshot.log");
        try
        {
            // Each line is well over a third of the limit: every second line starts a new file.
            using (var sink = new FileLogSink(path, maxBytes: 200))
            {
                for (var i = 1; i <= 12; i++)
                {
                    sink.Write(LogLevel.Info, $"line {i:00} " + new string('x', 60));
                }
            }

            Assert.Contains("line 11", File.ReadAllText(path));
            Assert.Contains("line 12", File.ReadAllText(path));
            Assert.Contains("line 09", File.ReadAllText(FileLogSink.OlderPath(path, 1)));
            Assert.Contains("line 05", File.ReadAllText(FileLogSink.OlderPath(path, 3)));
            Assert.False(File.Exists(FileLogSink.OlderPath(path, 4)));
            Assert.All(Directory.GetFiles(folder), f => Assert.True(new FileInfo(f).Length <= 200, f));

            // A run that starts on a full file rotates before its first line.
            using (var sink = new FileLogSink(path, maxBytes: 200))
            {
                // At 159 characters this cannot join the two lines already there, so they move to
                // number 1.
                sink.Write(LogLevel.Info, "next run " + new string('y', 150));
            }

            Assert.DoesNotContain("line", File.ReadAllText(path));
            Assert.Contains("line 11", File.ReadAllText(FileLogSink.OlderPath(path, 1)));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
