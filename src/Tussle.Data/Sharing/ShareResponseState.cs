/*
 * Names the outcomes that share results and the component's events carry.
 */
namespace Tussle.Data.Sharing;

public enum ShareResponseState
{
    Begin = 0,
    Success = 1,
    Fail = 2,
    Cancel = 3,
}
