namespace Quorel;

/// <summary>A plain object that exists once; created when the type is first used and never absent.</summary>
public abstract class Singleton<T> where T : Singleton<T>, new()
{
    public static T Instance { get; } = new();
}
