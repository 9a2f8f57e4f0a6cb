using Engine.Core;
using Engine.Graphics;

namespace Benchmarks;

/// <summary>
/// How much of the screen one frame of the beat stage with seven singing paints, printed by
/// <c>dotnet run -c Release --project bench -- overdraw</c>: the draw calls' bounds clipped to the 1920×1080 layout,
/// summed in screens, and the calls that cover more than a twentieth of it each.
/// </summary>
public static class OverdrawReport
{
    private const float Width = 1920f;
    private const float Height = 1080f;

    public static void Print(TextWriter output)
    {
        var stage = new BeatSceneBenchmark();
        stage.Setup();
        try
        {
            stage.Step();
            var calls = ((RecordingRenderer)EngineLoop.Renderer!).Calls;
            var covered = 0.0;
            foreach (var call in calls)
            {
                var share = Covered(call.Bounds) / (Width * Height);
                covered += share;
                if (share > 0.05)
                    output.WriteLine($"  {share:F2} screens: {call.Kind} {call.TextureName}");
            }
            output.WriteLine($"beat stage, seven singing: {calls.Count} draw calls covering {covered:F2} screens");
        }
        finally
        {
            stage.Cleanup();
        }
    }

    private static float Covered(RectF bounds) =>
        MathF.Max(0f, MathF.Min(bounds.XMax, Width) - MathF.Max(bounds.X, 0f)) * MathF.Max(0f, MathF.Min(bounds.YMax, Height) - MathF.Max(bounds.Y, 0f));
}
