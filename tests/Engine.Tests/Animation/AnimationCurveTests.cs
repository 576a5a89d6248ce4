namespace Shellbrook.Engine.Tests.Animation;

public class AnimationCurveTests
{
    public static TheoryData<string, float, float> Cases => new()
    {
        // linear from (0, 0) to (2, 10)
        { "linear", 1f, 5f },
        { "linear", 0.5f, 2.5f },
        { "linear", -3f, 0f },     // clamped before the first key
        { "linear", 9f, 10f },     // and after the last
        // ease from (0, 0) to (1, 1): flat ends, symmetric about the middle
        { "ease", 0.5f, 0.5f },
        { "ease", 0.25f, 0.15625f },
        { "ease", 0.75f, 0.84375f },
        // three keys with a step out of the middle one: smooth up to it, flat after it
        { "step", 0.5f, 0.5f },
        { "step", 1f, 1f },
        { "step", 1.99f, 1f },
        // looping and ping-pong copies of the linear curve after its end
        { "loop", 2.5f, 2.5f },
        { "loop", -0.5f, 7.5f },
        { "pingpong", 2.5f, 7.5f },
        { "pingpong", 4.5f, 2.5f },
    };

    static AnimationCurve Make(string kind)
    {
        switch (kind)
        {
            case "ease": return AnimationCurve.EaseInOut(0, 0, 1, 1);
            case "step":
                return new AnimationCurve(new Keyframe(0, 0), new Keyframe(1, 1, 0, float.PositiveInfinity), new Keyframe(2, 0));
            default:
                var c = AnimationCurve.Linear(0, 0, 2, 10);
                if (kind == "loop") c.preWrapMode = c.postWrapMode = WrapMode.Loop;
                if (kind == "pingpong") c.postWrapMode = WrapMode.PingPong;
                return c;
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void EvaluatesBetweenAndBeyondItsKeys(string kind, float time, float expected)
        => Assert.Equal(expected, Make(kind).Evaluate(time), 4);

    [Fact]
    public void KeysAddedOutOfOrderAreEvaluatedInTimeOrder()
    {
        var c = new AnimationCurve();
        c.AddKey(2f, 4f);
        c.AddKey(0f, 0f);
        Assert.Equal(0, c.AddKey(-1f, 0f));
        Assert.Equal(new[] { -1f, 0f, 2f }, c.keys.Select(k => k.time));
        Assert.Equal(0f, new AnimationCurve().Evaluate(3f));
        Assert.Equal(7f, new AnimationCurve(new Keyframe(1, 7)).Evaluate(-5f));
    }
}
