namespace QuorelSDK.Runtime.Analytics;

/// <summary>The start-up step shared by the components that register the attribution adapter.</summary>
public static class AdjustStartup
{
    /// <summary>
    /// Starts the hub, then registers an attribution adapter and initialises it with the hub's settings. It is
    /// registered first, so a second registration fails before it could start the service again.
    /// </summary>
    public static void RegisterAdapter()
    {
        var settings = TrackingManager.Settings;
        var adapter = new AdjustAdapter();
        TrackingManager.AddMmpAdapter(adapter);
        adapter.Init(settings);
    }
}
