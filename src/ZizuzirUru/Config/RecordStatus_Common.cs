/*
 * Numbers the states of an exchange record; RecordData_Common.IsEnd treats Successfully and Failed
 * as final.
 */
namespace ZizuzirUru.Config;

public enum RecordStatus_Common
{
    /// <summary>
    /// Numbering starts at 1, so an unassigned status (0) equals no named state.
    /// </summary>
    Processing = 1,
    Under_Review = 2,
    Release_Queue = 3,
    Successfully = 4,
    Failed = 5,
}
