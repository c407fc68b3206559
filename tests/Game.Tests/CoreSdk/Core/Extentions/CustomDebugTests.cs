/*
 * Logs one message with a false and one with a true condition, then searches the application's
 * memory log: only the second may appear, at info level.
 */
using Engine.Core;
using Tarvel.Core.Extentions;

namespace Game.Tests.CoreSdk.Core.Extentions;

public class CustomDebugTests
{
    [Fact]
    public void A_condition_log_is_written_only_when_its_condition_holds()
    {
        var app = new Application(new ApplicationOptions { seed = 1, dataPath = Path.GetTempPath() });
        CustomDebug.ConditionLog("spawned 3", false);
        CustomDebug.ConditionLog("spawned 4", true);
        Assert.False(app.memoryLog.Contains("spawned 3"));
        Assert.True(app.memoryLog.Contains("spawned 4", LogLevel.Info));
    }
}
