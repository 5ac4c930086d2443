namespace LoveStream.Engine.Puppets;

/// <summary>Pose evaluation as a pure function of time.</summary>
public static class Puppet
{
    /// <summary>
    /// The pose of <paramref name="data"/> playing <paramref name="animation"/> at <paramref name="time"/>
    /// seconds (wrapped when <paramref name="loop"/>, else held at the end), world transforms included.
    /// </summary>
    public static PuppetPose Pose(PuppetData data, string animation, double time, bool loop = false)
    {
        var a = data.FindAnimation(animation)
            ?? throw new ArgumentException("puppet " + data.Source + " has no animation \"" + animation + "\"", nameof(animation));
        return Pose(data, a, time, loop);
    }

    /// <summary>The pose of <paramref name="data"/> playing <paramref name="animation"/> at a time.</summary>
    public static PuppetPose Pose(PuppetData data, AnimationData animation, double time, bool loop = false)
    {
        var pose = new PuppetPose(data);
        pose.Apply(animation, animation.LocalTime(time, loop));
        pose.UpdateWorld();
        return pose;
    }
}
