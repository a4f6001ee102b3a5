/*
 * Accepts achievement reports without effect; ReportIfReached answers false for every count.
 */
namespace Rattletrap.Game.Online;

public static partial class Achievements
{
    public static void Report(string id) { }

    public static bool ReportIfReached(string id, int count) => false;
}
