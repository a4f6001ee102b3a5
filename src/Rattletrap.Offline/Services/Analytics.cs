/*
 * Adds logged events to the journal in the open store, and drops them while no store is open.
 */
namespace Rattletrap.Offline.Services;

/// <summary>A journal of the latest events, which never leaves the machine.</summary>
static class Analytics
{
    const int MostEntries = 200;
    const int LongestEntry = 500;

    static void Record(string entry) => OpenStore?.Note(data =>
    {
        data.Journal.Add(entry[..Math.Min(entry.Length, LongestEntry)]);
        // The oldest entries go first: 203 entries lose 3, while 150 would give -50, which is
        // raised to 0.
        data.Journal.RemoveRange(0, Math.Max(0, data.Journal.Count - MostEntries));
    });

    [UnmanagedCallersOnly]
    static void _nimbra_analytics_logEvent(CText name) => Record(name);

    [UnmanagedCallersOnly]
    static void _nimbra_analytics_logEventWithParameters(CText name, CText parameters) => Record($"{name} {parameters}");
}
