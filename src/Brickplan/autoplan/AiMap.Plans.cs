/*
 * Gives every pair of plot group 4 to 7 and variant 1 to 6 its own method without parameters, so
 * that a caller can start a fixed plan without passing numbers. The two numbers in a method's name
 * are the arguments it hands to StartVariant, which starts a coroutine, so the call returns long
 * before the plan is drawn. None of these methods removes a plan already drawn or moves the
 * group's variant counter on; RegenrateButton does both, so a plan started here is added to what
 * lineParent holds.
 */
namespace Brickplan.AutoPlan;

public sealed partial class AiMap
{
    public void startMakingMapWithAi_Marla4_1() => StartVariant(4, 1);
    public void startMakingMapWithAi_Marla4_2() => StartVariant(4, 2);
    public void startMakingMapWithAi_Marla4_3() => StartVariant(4, 3);
    public void startMakingMapWithAi_Marla4_4() => StartVariant(4, 4);
    public void startMakingMapWithAi_Marla4_5() => StartVariant(4, 5);
    public void startMakingMapWithAi_Marla4_6() => StartVariant(4, 6);
    public void startMakingMapWithAi_Marla5_1() => StartVariant(5, 1);
    public void startMakingMapWithAi_Marla5_2() => StartVariant(5, 2);
    public void startMakingMapWithAi_Marla5_3() => StartVariant(5, 3);
    public void startMakingMapWithAi_Marla5_4() => StartVariant(5, 4);
    public void startMakingMapWithAi_Marla5_5() => StartVariant(5, 5);
    public void startMakingMapWithAi_Marla5_6() => StartVariant(5, 6);
    public void startMakingMapWithAi_Marla6_1() => StartVariant(6, 1);
    public void startMakingMapWithAi_Marla6_2() => StartVariant(6, 2);
    public void startMakingMapWithAi_Marla6_3() => StartVariant(6, 3);
    public void startMakingMapWithAi_Marla6_4() => StartVariant(6, 4);
    public void startMakingMapWithAi_Marla6_5() => StartVariant(6, 5);
    public void startMakingMapWithAi_Marla6_6() => StartVariant(6, 6);
    public void startMakingMapWithAi_Marla7_1() => StartVariant(7, 1);
    public void startMakingMapWithAi_Marla7_2() => StartVariant(7, 2);
    public void startMakingMapWithAi_Marla7_3() => StartVariant(7, 3);
    public void startMakingMapWithAi_Marla7_4() => StartVariant(7, 4);
    public void startMakingMapWithAi_Marla7_5() => StartVariant(7, 5);
    public void startMakingMapWithAi_Marla7_6() => StartVariant(7, 6);
}
