/*
 * Gives the plain Singleton base a concrete type to test.
 */
using QuorelSDK.Runtime.Singleton;

namespace Game.Tests.core.ServicesSingleton;

public sealed class PlainServiceProbe : Singleton<PlainServiceProbe>
{
}
