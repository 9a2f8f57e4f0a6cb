/*
 * Gives the service SingletonMonoBehaviour a component type that tests can place or leave missing.
 */
using QuorelSDK.Runtime.Singleton;

namespace Game.Tests.core.ServicesSingleton;

public sealed class ServiceProbe : SingletonMonoBehaviour<ServiceProbe>
{
}
