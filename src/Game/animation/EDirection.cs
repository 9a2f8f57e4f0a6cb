namespace Quorel;

/// <summary>The local axis that points "forward" for a 2D object being turned toward a direction.</summary>
public enum EDirection
{
    X = 0,
    Y = 1,
}
