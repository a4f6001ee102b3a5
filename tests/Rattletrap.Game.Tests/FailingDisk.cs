/*
 * Makes saving fail on demand for tests that install it with Disk.Replace. Only the step given to
 * the constructor fails; FailAt counts it and throws.
 */
using Rattletrap.Game.GameFrame;

namespace Rattletrap.Game.Tests;

/// <summary>A disk that fills up half-way through every write, or refuses to rename.</summary>
public sealed class FailingDisk(FailingDisk.Step failing) : Disk
{
    public enum Step
    {
        Write,
        Move,
    }

    public int Failures { get; private set; }

    public override void Write(string path, byte[] bytes)
    {
        // The cut half is on disk before the exception comes.
        base.Write(path, failing == Step.Write ? bytes[..(bytes.Length / 2)] : bytes);
        FailAt(Step.Write);
    }

    public override void Move(string source, string destination, string? backup = null)
    {
        // Throws before moving, so source and destination stay untouched.
        FailAt(Step.Move);
        base.Move(source, destination, backup);
    }

    void FailAt(Step step)
    {
        if (step != failing)
            return;
        Failures++;
        throw new IOException("No space left on device");
    }
}
