/*
 * Checks the smoothing filters, the joint blend factor and the geometry helpers directly, against
 * numbers that can be worked out by hand. The filters keep earlier samples, so the expected values
 * hold for the given order of calls. Only the frame rate test needs a host, because FrameRateStat
 * takes its times from the clock.
 */
namespace Velto.Drive.Tests;

public sealed class FilterTests
{
    [Fact]
    public void A_moving_average_passes_its_first_samples_through()
    {
        var filter = new MeadFilterFloat(3);
        // The first three samples pass unchanged, then the mean of the last three takes over: (2 +
        // 3 + 4) / 3 is 3 and (3 + 4 + 5) / 3 is 4.
        Assert.Equal([1, 2, 3, 3, 4], new float[] { 1, 2, 3, 4, 5 }.Select(filter.Add));
        filter.Clear();
        // After clearing, 9 passes as a first sample; with the old samples kept, it would give (4
        // + 5 + 9) / 3, which is 6. A length of 0 on the next line means no averaging.
        Assert.Equal(9, filter.Add(9));
        Assert.Equal([1, 5], new float[] { 1, 5 }.Select(new MeadFilterFloat(0).Add));
    }

    [Fact]
    public void The_one_euro_filter_follows_faster_only_on_the_axis_that_moves_fast()
    {
        const float Period = 1 / 30f;
        var filter = new OneEuroFilter(Period, minCutOff: 1, beta: 1, dCutOff: 1);
        filter.Predict(Vector3.Zero, Period);
        Vector3 step = new(1e-4f, 1, 1e-4f);
        // Dividing by the step gives the share followed on each axis. At a cutoff of 1 Hz that is
        // 1 / (1 + 30 / 2π), or 0.1732. On y the smoothed speed is 30 * 0.1732 = 5.196, which
        // lifts the cutoff to 6.196 and the share to 0.5647.
        Near.Equal(new Vector3(0.1732f, 0.5647f, 0.1732f), filter.Predict(step, Period) / step, within: 1e-3f);
        filter.Reset();
        // After a reset the next sample is taken whole, as there is nothing to blend it with.
        Assert.Equal(Vector3.One, filter.Predict(Vector3.One, Period));
    }

    [Fact]
    public void The_kalman_filter_passes_fifty_samples_and_then_runs_one_step_ahead()
    {
        var filter = new KalmanFilterV(0.45, 0.4);
        // Differs in size and sign on each axis, so mixed-up axes would show in the results.
        Vector3 speed = new(0.1f, -0.2f, 0.3f);
        Assert.All(Enumerable.Range(0, 50), step => Assert.Equal(speed * step, filter.CorrectAndPredict(speed * step)));
        // The first fifty samples came back exactly. From the next one on, the result is the
        // prediction: sample 50 of a steady movement returns position 51.
        Near.Equal(speed * 51, filter.CorrectAndPredict(speed * 50), within: 1e-3f);

        // The steady gains of this model, alpha + beta, are 0.3967 + 0.0997.
        Near.Equal(speed * 52 + Vector3.UnitX * 0.4964f, filter.CorrectAndPredict(speed * 51 + Vector3.UnitX), within: 2e-3f);
    }

    [Fact]
    public void A_kalman_filter_names_the_first_matrix_that_is_wrong()
    {
        // None of the matrices is set yet, and the dimensions for state, measurement and control
        // are all 1.
        var filter = new DiscreteKalmanFilter<double[], float>([0], MatrixF.Identity(1), 1, 1, x => x, x => x, z => [z]);
        (string Complaint, Action Mend)[] steps =
        [
            ("Transition matrix cannot be null!", () => filter.TransitionMatrix = MatrixF.Identity(2)),
            ("Transition matrix dimensions are not valid!", () => filter.TransitionMatrix = MatrixF.Identity(1)),
            ("Control matrix can be null only if control vector dimension is set to 0!", () => filter.ControlMatrix = MatrixF.Identity(1)),
            ("Measurement matrix cannot be null!", () => filter.MeasurementMatrix = MatrixF.Identity(1)),
        ];
        // Each mend cures only the complaint just seen, so the list also fixes the order of the
        // checks. The first one deliberately installs a matrix of size 2 for a state of size 1, to
        // bring out the second complaint.
        foreach ((string complaint, Action mend) in steps)
        {
            Assert.Equal(complaint, Assert.Throws<InvalidOperationException>(() => filter.Predict()).Message);
            mend();
        }
    }

    [Fact]
    public void A_joints_blend_factor_climbs_to_its_limit_and_rests_at_a_fifth()
    {
        var joint = new JointPoint { SlerpUpperLimit = 0.58f };
        Action[] steps = [joint.IncrementalSlerp, joint.IncrementalSlerp, joint.IncrementalSlerp, joint.Decrement, joint.Decrement];
        // The factor climbs by 0.05 and may pass the limit for one step: 0.6 is above 0.58, and
        // the next call cuts it back. A decrement goes straight to 0.2 and stays there.
        Near.Equal([0.55f, 0.6f, 0.58f, 0.2f, 0.2f], [.. steps.Select(FactorAfter)]);

        float FactorAfter(Action step)
        {
            step();
            return joint.Slerp;
        }
    }

    [Fact]
    public void Geometry_helpers_keep_their_signs_and_survive_degenerate_input()
    {
        (Vector3 x, Vector3 y) = (Vector3.UnitX, Vector3.UnitY);
        // Swapping the two vectors flips the sign, and a zero vector gives 0 rather than NaN.
        Near.Equal([90, -90, 0], new[] { x, y, x }.Zip([y, x, Vector3.Zero], Vector3Utils.CalculateRotationAngle));
        // Values outside 0 to 10 are held at the ends of the target range, 5 lands halfway at 150,
        // and NaN becomes 0.
        Near.Equal([100, 150, 200, 0], new[] { -3, 5, 15, float.NaN }.Select(value => MathVeltoUtils.Remap(value, 0, 10, 100, 200)));
        Near.Equal(new Vector3(1, -1, 0), Vector3Utils.ProjectVectorOntoPlane(x + y, 2 * y));
        // Three points on one line span no triangle, and the result is a zero vector, not a failed
        // normalisation.
        Near.Equal(Vector3.Zero, Vector3Utils.TriangleNormal(x, 2 * x, 3 * x));
        Near.Equal(x + y, Vector3Utils.GetProjectionPoint(Vector3.One, Vector3.Zero, x, y));
        // The helper returns radians, so the factor turns them into degrees for the comparison.
        Near.Equal(new Vector3(10, 20, 30), MathVeltoUtils.QuaternionToEuler(Quaternion.Euler(10, 20, 30)) * 57.29578f, within: 0.01f);
        Assert.Equal(0.75 * Math.PI, Vector3Utils.CalculateAngleVectorInPlane(y, x - y), tolerance: 1e-4);
    }

    [Fact]
    public void Frame_rate_statistics_describe_the_intervals()
    {
        using var host = new HeadlessHost();
        var stat = new FrameRateStat("camera");
        // The first 40 ms pass before the first count. They belong to the total time, so 4 frames
        // in 0.1 s give a rate of 40, but not to the intervals 10, 20 and 30, whose mean is 20 and
        // whose deviation is the root of 200 / 3, or 8.165.
        foreach (int gapMs in (int[])[40, 10, 20, 30])
        {
            host.Clock.Advance(TimeSpan.FromMilliseconds(gapMs));
            stat.AddFrameCount();
        }

        FrameRateStat.Result result = stat.GetStatisticInfo();
        Near.Equal(
            [40, 20, 30, 8.165f],
            [result.frameRate, result.avgFrameInterval * 1000, result.maxFrameInterval * 1000, result.standDeviation * 1000]);
    }
}
