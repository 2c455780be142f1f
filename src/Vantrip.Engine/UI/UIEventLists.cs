/*
 * Removes matching delegates by building a new array, so an Invoke already looping over the old
 * one is not disturbed.
 */
namespace Vantrip.Engine.UI;

/// <summary>Copy-on-write removal shared by the event types.</summary>
internal static class UIEventLists
{
    public static TDelegate[] Without<TDelegate>(TDelegate[] list, TDelegate listener) where TDelegate : Delegate
    {
        int keep = 0;
        for (int i = 0; i < list.Length; i++)
            if (!list[i].Equals(listener)) keep++;
        // An absent or null listener matches nothing and returns the same array.
        if (keep == list.Length) return list;
        var next = new TDelegate[keep];
        int at = 0;
        for (int i = 0; i < list.Length; i++)
            if (!list[i].Equals(listener)) next[at++] = list[i];
        return next;
    }
}
