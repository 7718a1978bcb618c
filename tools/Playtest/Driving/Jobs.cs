using System.Collections.Concurrent;

namespace ThreeDoors.Playtest;

public static class Jobs
{
    /// <summary>Does the tasks on that many threads, each from start to end on one of them, as a driver needs.</summary>
    public static TResult[] Run<TTask, TResult>(IReadOnlyList<TTask> tasks, int threads, Func<TTask, TResult> work)
    {
        var results = new TResult[tasks.Count];
        var oneByOne = Partitioner.Create(Enumerable.Range(0, tasks.Count), EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(oneByOne, new ParallelOptions { MaxDegreeOfParallelism = threads }, i => results[i] = work(tasks[i]));
        return results;
    }
}
