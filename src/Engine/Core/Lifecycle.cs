namespace Engine.Core;

/// <summary>Runs a lifecycle call so that a failing component is logged and the frame goes on.</summary>
internal static class Lifecycle
{
    internal static void Guard(Component component, Action call)
    {
        try
        {
            call();
        }
        catch (Exception e)
        {
            Log.Write(LogLevel.Exception, $"{e.GetType().Name}: {e.Message} (in {component.GetType().Name} on '{component.Name}')\n{e.StackTrace}");
        }
    }
}
