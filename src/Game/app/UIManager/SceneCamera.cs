using Engine.Core;

namespace Quorel.UIManager;

/// <summary>
/// The view a scene's world is seen through: orthographic (sized by half its height) or perspective (sized by
/// its vertical field of view). Its aspect is the screen's unless a fixed one is given.
/// </summary>
public sealed class SceneCamera : MonoBehaviour
{
    public bool orthographic = true;
    public float orthographicSize = 5f;
    public float fieldOfView = 60f;

    /// <summary>A fixed width-over-height; 0 follows the screen.</summary>
    public float fixedAspect;

    public float Aspect => fixedAspect > 0f ? fixedAspect : (float)Screen.Width / Screen.Height;

    /// <summary>The scene's camera, if it has one.</summary>
    public static SceneCamera? Main => EngineObject.FindObjectOfType<SceneCamera>();
}
