/*
 * Sorts in place by moving an item left only past those that compare strictly greater, so equal
 * items keep their order. The work grows with the square of the length, but stays near linear for
 * almost sorted input.
 */
namespace Tussle.Core.Collections;

/// <summary>A stable sort, which gives the same order on every client; the library's sorts do not promise that.</summary>
public static class InsertionSorter
{
    public static void InsertionSort<T>(this IList<T> list, Comparison<T> comparison)
    {
        for (int i = 1; i < list.Count; i++)
        {
            // Held aside while greater items move one slot right: 3, 5, 4 becomes 3, 5, 5 and then
            // 3, 4, 5.
            T item = list[i];
            int j = i - 1;
            while (j >= 0 && comparison(list[j], item) > 0)
            {
                list[j + 1] = list[j];
                j--;
            }

            list[j + 1] = item;
        }
    }

    public static void InsertionSort<T>(this IList<T> list, IComparer<T> comparer) => InsertionSort(list, comparer.Compare);

    public static void InsertionSort<T>(this T[] array, IComparer<T>? comparer = null)
    {
        comparer ??= Comparer<T>.Default;
        for (int i = 1; i < array.Length; i++)
        {
            for (int j = i; j > 0 && comparer.Compare(array[j], array[j - 1]) < 0; j--)
            {
                (array[j], array[j - 1]) = (array[j - 1], array[j]);
            }
        }
    }
}
