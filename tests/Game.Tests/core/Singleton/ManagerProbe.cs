/*
 * Gives the scene SingletonMonoBehaviour a component type for tests to place.
 */
using Quorel;

namespace Game.Tests.core.Singleton;

public sealed class ManagerProbe : SingletonMonoBehaviour<ManagerProbe>
{
}
