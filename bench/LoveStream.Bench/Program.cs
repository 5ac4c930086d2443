/*
 * Runs the stopwatch-timed vote benchmark when --rank-vote comes first, otherwise
 * BenchmarkDotNet's switcher.
 */
using BenchmarkDotNet.Running;

if (args.Length > 0 && args[0] == "--rank-vote")
{
    LoveStream.Bench.RankVoteBench.Run(votes: 200, redraws: 2000);
    return;
}

BenchmarkSwitcher.FromAssembly(typeof(LoveStream.Bench.SceneFrameBench).Assembly).Run(args);
