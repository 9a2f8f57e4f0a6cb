namespace Quorel;

/// <summary>The attribution provider a build reports to.</summary>
public enum MMPType
{
    None = 0,
    Appsflyer = 1,
    Adjust = 2,
    Singular = 3,
}
