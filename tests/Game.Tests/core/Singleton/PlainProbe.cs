/*
 * Gives the plain Singleton base a concrete type to test.
 */
using Quorel;

namespace Game.Tests.core.Singleton;

public sealed class PlainProbe : Singleton<PlainProbe>
{
}
