/*
 * Checks the path from a swimming agent's velocity to the animator float named Speed.
 * AgentSpeedAnimator turns the velocity into a ratio and hands it to an AnimationApplier, which
 * reaches the Animator through its linker. Strip wires these components by hand, sends the agent
 * off and steps ten times before a test reads the float.
 */
using CoreSdk.AutoBattlers.Navigation;
using Engine.Animation;
using Engine.Core;
using Engine.Navigation;
using Tarvel.Core.Animations;

namespace Game.Tests.CoreSdk.AutoBattlers.Navigation;

public class AgentSpeedAnimatorTests
{
    /// <summary>An agent swimming east along a 30-node strip, its animator and the speed animator over it.</summary>
    static (Application app, NavAgent agent, Animator animator) Strip(float speed, Float2 ratioRange, float maxSpeed)
    {
        var app = TestApp.Create();
        NavSystem.Of(app).graph = new GridGraph(Float3.Zero, 30, 3);
        NavAgent? agent = null;
        Animator? animator = null;
        app.SwitchScene("Strip", _ =>
        {
            var fish = new SceneObject(app, "Fish");
            fish.transform.position = new Float3(0.5f, 0f, 1.5f);
            agent = fish.AddComponent<NavAgent>();
            agent.defaultLocomotion = new NavLocomotion(speed, 0f, 360f, 0f);
            animator = fish.AddComponent<Animator>();
            var linker = fish.AddComponent<AnimatorLinker>();
            // The linker is told to use the animator assigned on the next line.
            linker._assignManualy = true;
            linker._animator = animator;
            var applier = fish.AddComponent<AnimationApplier>();
            applier._animation = "Speed";
            applier._trigger = false;
            applier._float = true;
            applier._linker = linker;
            var speedAnimator = fish.AddComponent<AgentSpeedAnimator>();
            speedAnimator._path = agent;
            speedAnimator._speedAnimation = applier;
            speedAnimator._ratioRange = ratioRange;
            speedAnimator._maxSpeed = maxSpeed;
        });
        agent!.SetDestination(new Float3(29.5f, 0f, 1.5f));
        app.Step(10, TestApp.Dt);
        return (app, agent, animator!);
    }

    [Theory]
    // the ratio is the squared speed over the maximum: 2 x 2 / 8
    [InlineData(2f, 0f, 1f, 8f, 0.5f)]
    [InlineData(3f, 0f, 1f, 9f, 1f)]
    // capped by the larger end of the range, whichever way round it is written
    [InlineData(3f, 0.8f, 0.2f, 4f, 0.8f)]
    public void The_animation_float_follows_the_swimming_speed(float speed, float rangeA, float rangeB, float maxSpeed, float expected)
    {
        // In the last row 3 x 3 / 4 = 2.25 exceeds the range, so the float stops at 0.8, its
        // larger end although written first. The middle row gives 9 / 9 = 1, exactly at its cap.
        var (_, _, animator) = Strip(speed, new Float2(rangeA, rangeB), maxSpeed);

        Assert.Equal(expected, animator.GetFloat("Speed"), 3);
    }

    [Fact]
    public void A_stopped_body_reads_zero()
    {
        var (app, agent, animator) = Strip(2f, new Float2(0f, 1f), 4f);
        // The ratio here is 2 x 2 / 4 = 1. Checking it first proves that the later zero comes from
        // the stop and not from an agent that never moved.
        Assert.True(animator.GetFloat("Speed") > 0.9f);

        agent.StopBody();
        app.Step(TestApp.Dt);

        Assert.Equal(0f, animator.GetFloat("Speed"));
    }
}
