using Engine.Core;

namespace Game.Tests.animation;

/// <summary>A component to run motion routines on.</summary>
public sealed class RoutineHost : MonoBehaviour
{
}
