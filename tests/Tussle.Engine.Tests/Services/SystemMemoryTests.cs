using System.Runtime.InteropServices;
using Tussle.Engine.Services;

namespace Tussle.Engine.Tests.Services;

public sealed class SystemMemoryTests
{
    private const int BlockBytes = 16 * 1024;
    private const int PageBytes = 4096;
    private const int Blocks = 4096;
    private const long GivenUpBytes = (long)BlockBytes * Blocks;

    /// <summary>
    /// Native blocks freed below one that stays, and managed arrays that nothing holds, stay resident until they are given back:
    /// the C library only returns the top of its heap by itself, and the collector keeps freed regions for later.
    /// </summary>
    [Fact]
    public void WhatTheGameLetGoOfNativelyAndInManagedMemoryIsNoLongerResident()
    {
        IntPtr kept = AllocateNativeGarbage();
        AllocateManagedGarbage();
        long before = ResidentAnonymousBytes();

        SystemMemory.GiveBackUnused();

        long returned = before - ResidentAnonymousBytes();
        Marshal.FreeHGlobal(kept);
        Assert.True(returned > GivenUpBytes * 3 / 2, $"Only {returned >> 20} MB of {2 * GivenUpBytes >> 20} MB went back.");
    }

    /// <summary>Allocates blocks, touches each page, then frees all but the last, which holds the heap's top in place.</summary>
    private static IntPtr AllocateNativeGarbage()
    {
        IntPtr[] blocks = new IntPtr[Blocks];
        for (int i = 0; i < Blocks; i++)
        {
            blocks[i] = Marshal.AllocHGlobal(BlockBytes);
            for (int offset = 0; offset < BlockBytes; offset += PageBytes)
            {
                Marshal.WriteByte(blocks[i], offset, 1);
            }
        }

        for (int i = 0; i < Blocks - 1; i++)
        {
            Marshal.FreeHGlobal(blocks[i]);
        }

        return blocks[^1];
    }

    /// <summary>Small arrays that live long enough to reach the oldest generation, then are dropped.</summary>
    private static void AllocateManagedGarbage()
    {
        List<byte[]> arrays = [];
        for (long allocated = 0; allocated < GivenUpBytes; allocated += BlockBytes / 16)
        {
            arrays.Add(new byte[BlockBytes / 16]);
        }

        GC.Collect();
        GC.Collect();
        GC.KeepAlive(arrays);
    }

    private static long ResidentAnonymousBytes()
    {
        const string Field = "RssAnon:";
        string line = File.ReadLines("/proc/self/status").First(each => each.StartsWith(Field, StringComparison.Ordinal));
        return long.Parse(line[Field.Length..].Trim().Split(' ')[0]) * 1024;
    }
}
