using System.Numerics;
using Engine.Core;

namespace Scenes.Screens;

/// <summary>Makes the title breathe gently, so the home screen feels alive.</summary>
public sealed class TitleBob : MonoBehaviour
{
    protected override void Update()
    {
        var pulse = 1f + 0.025f * MathF.Sin(Time.UnscaledTime * 2.4f);
        Transform.LocalScale = new Vector3(pulse, pulse, 1f);
    }
}
