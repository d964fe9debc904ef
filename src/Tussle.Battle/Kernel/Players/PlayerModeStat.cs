/*
 * Overlays the counters of the modes on three four-byte integers, so a write through one name
 * changes every name at that offset. Code that doesn't know the mode can read the same values
 * through Param0 to Param2.
 */
using System.Runtime.InteropServices;

namespace Tussle.Battle.Kernel;

/// <summary>Three counters that each mode uses under its own names. Fields at the same offset are the same counter.</summary>
[StructLayout(LayoutKind.Explicit)]
public struct PlayerModeStat
{
    [FieldOffset(0)] public int Param0;
    [FieldOffset(0)] public int CtrlArea_StayTimeMs;
    [FieldOffset(0)] public int Escort_StayTimeMs;
    [FieldOffset(0)] public int Football_KickTimeMs;
    [FieldOffset(0)] public int Flag_KillCnt;
    [FieldOffset(0)] public int TwoWayEscort_StayTimeMs;
    [FieldOffset(0)] public int Rugby_HoldTimeMs;
    [FieldOffset(0)] public int Kill_GainScore;
    [FieldOffset(0)] public int RobHens_KillCnt;

    /// <summary>
    /// Modes need not fill the slots in order: the Flag names take offsets 0 and 8 and have none
    /// here.
    /// </summary>
    [FieldOffset(4)] public int Param1;
    [FieldOffset(4)] public int CtrlArea_FightTimeMs;
    [FieldOffset(4)] public int Escort_FightTimeMs;
    [FieldOffset(4)] public int TwoWayEscort_FightTimeMs;
    [FieldOffset(4)] public int Robbery_MaxScore;
    [FieldOffset(4)] public int Kill_CarryTimeMs;

    [FieldOffset(8)] public int Param2;
    [FieldOffset(8)] public int CtrlArea_FightKillCnt;
    [FieldOffset(8)] public int Escort_FightKillCnt;
    [FieldOffset(8)] public int Flag_DeliverCnt;
    [FieldOffset(8)] public int TwoWayEscort_FightKillCnt;
}
