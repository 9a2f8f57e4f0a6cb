/*
 * Gives SingletonUI a component type for tests to place.
 */
using Quorel;

namespace Game.Tests.core.Singleton;

public sealed class ScreenProbe : SingletonUI<ScreenProbe>
{
}
