/*
 * Holds skin settings in arrays that stay empty until a record is loaded.
 */
namespace Quorel.FirebaseService;

public sealed class SkinConfig
{
    public int[] ListTotalSkin = [];
    public int[] Cost = [];
    public int[] TypeSkinResource = [];
}
