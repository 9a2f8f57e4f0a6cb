/*
 * Severities for AdsLog, which writes Debug as info and others as warnings.
 */
namespace Quorel;

public partial class AdsManager
{
    public enum LogType
    {
        Debug = 0,
        Warning = 1,
        Error = 2,
    }
}
