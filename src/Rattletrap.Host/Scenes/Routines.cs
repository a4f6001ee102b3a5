/*
 * Ended routines stay listed until the pass of a phase is over, so steps may start or stop others
 * while it runs.
 */
namespace Rattletrap.Host.Scenes;

/// <summary>Resumes the running routines in the order in which they first waited.</summary>
static class Routines
{
    static readonly List<Routine> s_running = [];

    public static Routine Start(Component host, IEnumerator<Wait> steps)
    {
        Routine routine = new(host, steps);
        if (routine.IsDone)
        {
            Log.Warning($"A routine cannot start on the inactive {host}.");
            return routine;
        }
        // Runs before it is listed, so a routine that these first steps start comes earlier in the
        // list.
        routine.Resume();
        s_running.Add(routine);
        return routine;
    }

    public static void StopAll(Component host)
    {
        foreach (Routine routine in s_running)
        {
            if (routine.Host == host)
                routine.Stop();
        }
    }

    public static void Resume(Phase phase)
    {
        // Routines appended during the pass lie beyond this count and wait for a later one.
        for (int i = 0, count = s_running.Count; i < count; i++)
        {
            Routine routine = s_running[i];
            if (!routine.IsDone && routine.IsDue(phase))
                routine.Resume();
        }
        s_running.RemoveAll(static routine => routine.IsDone);
    }
}
