/*
 * Appends enough events to pass a small size limit many times over, then checks that just the
 * current file and one rolled file remain.
 */
using Arcspire.Game.Analytics;
using Arcspire.Game.Tests.Support;

namespace Arcspire.Game.Tests.Analytics;

public sealed class AnalyticsLogFileTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_file_is_rolled_once_it_passes_its_size_so_the_log_stays_bounded()
    {
        var log = new AnalyticsLogFile(_folder.File(AnalyticsLogFile.FileName), TimeProvider.System, maxBytes: 2_000);

        for (var i = 0; i < 500; i++)
        {
            log.Append("wave_started", new Dictionary<string, object> { ["level"] = i });
        }

        Assert.True(new FileInfo(log.Path).Length < 2_000);
        // Rolling happens after the limit is passed, so the rolled file may exceed 2,000 bytes by
        // about one line.
        Assert.True(new FileInfo(log.RolledPath).Length is >= 2_000 and < 2_200);
        Assert.Equal([AnalyticsLogFile.FileName, AnalyticsLogFile.FileName + ".1"], Directory.GetFiles(_folder.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        // The newest event must land in the current file, not the rolled one.
        Assert.EndsWith("\"level\":499}}", File.ReadAllLines(log.Path)[^1], StringComparison.Ordinal);
    }
}
