/*
 * Counts Init calls, letting tests see when CustomSingleton initialises an instance.
 */
using QuorelSDK.Runtime.Singleton;

namespace Game.Tests.core.ServicesSingleton;

public sealed class CustomProbe : CustomSingleton<CustomProbe>
{
    public int InitCount { get; private set; }

    protected override void Init() => InitCount++;
}
