using Engine.Core;

namespace Tarvel.Core.Extentions;

public static class CustomDebug
{
    /// <summary>Writes to the running application's log at info level when the condition holds.</summary>
    public static void ConditionLog(string text, bool condition)
    {
        if (condition) Application.currentOrNull?.log.Info(text);
    }
}
