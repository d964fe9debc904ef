/*
 * Checks the order, removal and recycling of the linked lists. The intrusive lists hang off a head
 * that is passed by ref, since adding or removing the first node changes it. SafeLinkList settles
 * its removals in ProcessDelayRemove, and LinkList turns removals down while Foreach runs, so both
 * keep a walk valid in their own way. IndexableLinkList is compared with a plain list after each
 * random step.
 */
namespace Tussle.Core.Tests.Collections;

public class LinkedListTests
{
    [Fact]
    public void IntrusiveListsRunNewestFirst()
    {
        LinkData<char>[] nodes = [.. "ABCD".Select(name => new LinkData<char> { Data = name })];
        LinkData<char>? head = null;
        Array.ForEach(nodes, node => node.AddToList(ref head));

        // The nodes run D, C, B, A, and removing D returns C, the node after it.
        Assert.Same(nodes[2], nodes[3].RemoveFromList(ref head));
        nodes[1].RemoveFromListAndRecycle(ref head);

        string names = "";
        head.ForEach(node => names += node.Data);
        Assert.Equal("CA", names);
        // Getting B's own node back proves that it went to the pool.
        Assert.Same(nodes[1], ObjectPool<LinkData<char>>.DefaultAlloc());
    }

    [Fact]
    public void ASinglyLinkedNodeIsRemovedFromAnywhere()
    {
        SingleLinkData<char>[] nodes = [.. "ABCD".Select(name => new SingleLinkData<char> { Data = name })];
        SingleLinkData<char>? head = null;
        Array.ForEach(nodes, node => node.AddToListS(ref head));

        // B lies in the middle and D at the head, so one removal has to change the node before it
        // and the other the head itself.
        nodes[1].RemoveFromListS(ref head);
        nodes[3].RemoveFromListS(ref head);

        string names = "";
        head.ForEachS(node => names += node.Data);
        Assert.Equal("CA", names);
    }

    [Fact]
    public void ASafeListMayChangeWhileItIsWalked()
    {
        SafeLinkList<string> list = new();
        Array.ForEach(["A", "C", "B"], name => list.Add(name));

        string handled = "";
        // Where looks at Removed only when the walk reaches a node, so C, removed during B's turn,
        // is passed over. D goes in front of B, behind the walk, and so is not handled.
        foreach (SafeLinkNode<string> node in Walk(list).Where(node => !node.Removed))
        {
            handled += node.Data;
            if (node.Data == "B")
            {
                node.Removed = true;
                list.Remove("C");
                list.Add("D");
            }
        }

        list.ProcessDelayRemove();
        Assert.Equal("BA", handled);
        Assert.Equal(["D", "A"], Walk(list).Select(node => node.Data));

        list.Remove("D");
        list.Remove("A");
        list.ProcessDelayRemove();
        Assert.Null(list.Nodes);
    }

    [Fact]
    public void ALinkListRefusesRemovalsDuringAWalk()
    {
        LinkList<LinkData<int>> list = [new() { Data = 2 }, new() { Data = 3 }];
        list.Insert(new LinkData<int> { Data = 1 }, list.First);

        // Remove must return false here and leave the node in place; RemoveWhere works afterwards
        // because the walk is over.
        list.Foreach(node => Assert.False(list.Remove(node)));
        list.RemoveWhere(node => node.Data != 2);

        Assert.Equal(2, Assert.Single(list).Data);
        Assert.Same(list.First, list.Last);
    }

    [Fact]
    public void AnIndexableListKeepsItsOrderAndItsSlots()
    {
        Random random = new(1);
        IndexableLinkList<Indexable> list = new();
        List<(Indexable Item, int Slot)> expected = [];
        for (int step = 0; step < 2000; step++)
        {
            Indexable item = new();
            if (random.Next(2) == 0 && expected.Count > 0)
            {
                int position = random.Next(expected.Count);
                Assert.True(list.Remove(expected[position].Item));
                expected.RemoveAt(position);
            }
            else if (list.Add(item, random.Next(2) == 0 ? -1 : random.Next(40)))
            {
                // The slot is read back from the item, because it is not known beforehand when -1
                // is passed. A refused Add leaves the expected list as it was.
                expected.Add((item, item.Index));
            }

            Assert.Equal(expected, list.Select(element => (element, element.Index)));
            Assert.Equal(expected.Count == 0, list.Empty);
        }
    }

    /// <summary>
    /// Reads Next only after the caller is done with a node, so changes made in the loop body
    /// affect what comes next.
    /// </summary>
    private static IEnumerable<SafeLinkNode<string>> Walk(SafeLinkList<string> list)
    {
        for (SafeLinkNode<string>? node = list.Nodes; node is not null; node = node.Next)
        {
            yield return node;
        }
    }
}
