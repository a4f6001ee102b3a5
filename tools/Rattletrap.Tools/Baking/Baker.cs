/*
 * Bakes incrementally by comparing each job's fingerprint, made from its step's code and its
 * inputs, with the receipt of the last bake. Steps run in order, but the jobs within one run in
 * parallel, so they share concurrent collections and an interlocked counter. Content errors are
 * queued while the other work goes on. At the end, files that no receipt names are deleted and the
 * receipts become the new ledger.
 */
using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Rattletrap.Host.Resources;

namespace Rattletrap.Tools.Baking;

/// <summary>What a bake did.</summary>
public sealed record BakeResult(int Baked, int Unchanged, IReadOnlyList<ContentException> Errors);

/// <summary>Runs the jobs whose inputs have changed, step after step, and removes what no job produces any more.</summary>
public sealed class Baker(Workspace workspace, IReadOnlyList<IBakeStep> steps)
{
    /// <summary>
    /// Keyed by job name, so names must be unique across all steps.
    /// </summary>
    readonly ConcurrentDictionary<string, Receipt> m_receipts = [];
    readonly ConcurrentQueue<ContentException> m_errors = [];
    Dictionary<string, Receipt> m_earlier = [];
    int m_baked;

    string LedgerPath => workspace.BakedFolder + ".json";

    public BakeResult Bake()
    {
        Directory.CreateDirectory(workspace.BakedFolder);
        m_earlier = ReadLedger();

        // A bake that is interrupted must not leave receipts for files that it has half replaced.
        File.Delete(LedgerPath);
        foreach (IBakeStep step in steps)
            Collecting(() => RunStep(step));
        RemoveOrphans();
        File.WriteAllText(LedgerPath, JsonSerializer.Serialize(m_receipts));
        return new BakeResult(m_baked, m_receipts.Count - m_baked, [.. m_errors.DistinctBy(error => error.Message)]);
    }

    void RunStep(IBakeStep step)
    {
        string code = Fingerprint(workspace.Files(step.CodeFolder, "*.cs"));
        // ToList finishes the plan before the first job starts, so a plan that throws runs none of
        // its jobs.
        Parallel.ForEach(step.Plan(workspace).ToList(), job => Collecting(() => RunJob(job, code)));
    }

    void RunJob(BakeJob job, string code)
    {
        string fingerprint = code + Fingerprint(job.Inputs);
        if (m_earlier.TryGetValue(job.Name, out Receipt? receipt) && receipt.Fingerprint == fingerprint
            && receipt.Files.All(file => File.Exists(Path.Combine(workspace.BakedFolder, file))))
        {
            m_receipts[job.Name] = receipt;
            return;
        }

        BakeOutput output = new(workspace.BakedFolder);
        job.Run(output);
        // Stored only once the job has returned. A job that throws has no receipt, so
        // RemoveOrphans deletes its files and the next bake runs it again.
        m_receipts[job.Name] = new Receipt(fingerprint, output.Files);
        Interlocked.Increment(ref m_baked);
    }

    /// <summary>
    /// Other exceptions, even one among many, escape and end the bake. The ledger is already
    /// deleted by then, so the next bake runs every job.
    /// </summary>
    void Collecting(Action work)
    {
        try
        {
            work();
        }
        catch (ContentException error)
        {
            m_errors.Enqueue(error);
        }
        catch (AggregateException many) when (many.Flatten().InnerExceptions.All(error => error is ContentException))
        {
            foreach (ContentException error in many.Flatten().InnerExceptions.Cast<ContentException>())
                m_errors.Enqueue(error);
        }
    }

    void RemoveOrphans()
    {
        HashSet<string> wanted = [.. m_receipts.Values.SelectMany(receipt => receipt.Files)];
        foreach (string path in Directory.GetFiles(workspace.BakedFolder, "*", SearchOption.AllDirectories))
        {
            // Receipts name files with forward slashes, so a Windows path has to be converted
            // before it can match.
            if (!wanted.Contains(Path.GetRelativePath(workspace.BakedFolder, path).Replace('\\', '/')))
                File.Delete(path);
        }
    }

    string Fingerprint(IEnumerable<string> files)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (string file in files)
        {
            // Hashing the name as well makes a renamed input count as a change. The order of the
            // files counts too.
            hash.AppendData(Encoding.UTF8.GetBytes(file));
            hash.AppendData(File.ReadAllBytes(workspace.FullPath(file)));
        }
        return Convert.ToHexString(hash.GetHashAndReset(), 0, 12);
    }

    Dictionary<string, Receipt> ReadLedger()
    {
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, Receipt>>(File.ReadAllText(LedgerPath)) ?? [];
        }
        catch (Exception error) when (error is IOException or JsonException)
        {
            // A missing or unreadable ledger counts as no earlier bake.
            return [];
        }
    }

    sealed record Receipt(string Fingerprint, IReadOnlyList<string> Files);
}
