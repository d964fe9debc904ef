/*
 * Runs the list, sort, id, bucket and ring types through small cases and checks the resulting
 * order, since removal, growth and reuse are where order could be lost. Each test builds its own
 * collections and shares nothing with the others. The ring is compared with a plain List after
 * each random step.
 */
namespace Tussle.Core.Tests.Collections;

public class FastCollectionTests
{
    [Fact]
    public void FastRemovalMovesTheLastItemIntoTheHole()
    {
        FastList<char> list = [.. "ABCBDEFGHI"];

        // FastRemove puts the last item, I, where the first B was, giving AICBDEFGH; RemoveAt and
        // RemoveRange then close their gaps in order, leaving AIBDGH.
        list.FastRemove('B');
        list.RemoveAt(2);
        list.RemoveRange(4, 2);
        list.Insert(1, 'x');

        Assert.Equal("AxIBDGH", string.Concat(list));
    }

    [Fact]
    public void AWalkSeesItemsAddedMeanwhile()
    {
        // Starting with room for one item makes the list grow while it is walked.
        FastList<int> list = new(1) { 1 };
        foreach (int item in list)
        {
            if (item < 4)
            {
                list.Add(item + 1);
            }
        }

        Assert.Equal([1, 2, 3, 4], list);
    }

    [Fact]
    public void SortingKeepsEqualItemsInOrder()
    {
        List<string> list = ["2", "1b", "1a", "0"];
        string[] array = [.. list];

        list.InsertionSort((a, b) => a[0] - b[0]);
        array.InsertionSort(Comparer<string>.Create((a, b) => a[0] - b[0]));

        // 1b stays ahead of 1a because the comparison looks at the first character only.
        Assert.Equal(["0", "1b", "1a", "2"], list);
        Assert.Equal(list, array);
    }

    [Fact]
    public void IdsAndSlotsAreReusedLastFreedFirst()
    {
        IdGenerator ids = new();
        FastBucket<uint> bucket = new();
        for (int i = 0; i < 10; i++)
        {
            bucket.Add(ids.Get());
        }

        foreach (int slot in new[] { 8, 0 })
        {
            // Ids start at 1, so slot 8 holds 9 and slot 0 holds 1. Freed last, 1 and slot 0 come
            // back first; 11 and slot 10 are new.
            ids.Return(bucket[slot]);
            bucket.RemoveAt(slot);
        }

        Assert.Equal([1u, 9u, 11u], [ids.Get(), ids.Get(), ids.Get()]);
        Assert.Equal([0, 8, 10], [bucket.Add(0), bucket.Add(0), bucket.Add(0)]);
    }

    [Fact]
    public void ARingBehavesLikeAListWhileItWrapsAndGrows()
    {
        Random random = new(1);
        RingBuffer<int> ring = new();
        List<int> expected = [];
        for (int step = 0; step < 1000; step++)
        {
            // The index runs from -1 to Count + 1, so it can miss the ring at both ends: Insert
            // must then clamp it and RemoveAt must do nothing.
            int index = random.Next(-1, expected.Count + 2);
            if (random.Next(3) > 0)
            {
                ring.Insert(index, step);
                expected.Insert(Math.Clamp(index, 0, expected.Count), step);
            }
            else
            {
                ring.RemoveAt(index);
                expected = [.. expected.Where((_, position) => position != index)];
            }

            Assert.Equal(expected, Enumerable.Range(0, ring.Count).Select(position => ring[position]));
        }
    }
}
