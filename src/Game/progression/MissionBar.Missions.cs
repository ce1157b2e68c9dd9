/*
 * Binds each mission number to a parameterless method that forwards to the virtual
 * ProgressInTask(int), so an animal's override also covers these calls. None of them checks the
 * mission level: a call adds one to that mission's amount and saves it even when another mission
 * is current, so callers must gate it.
 */
namespace Fernmoor.Game.Progression;

// One progress operation per mission, for callers that name it; code holding a number calls ProgressInTask(n).
public abstract partial class MissionBar
{
    public void ProgressInTask1() => ProgressInTask(1);

    public void ProgressInTask2() => ProgressInTask(2);

    public void ProgressInTask3() => ProgressInTask(3);

    public void ProgressInTask4() => ProgressInTask(4);

    public void ProgressInTask5() => ProgressInTask(5);

    /// <summary>
    /// Mission 6 uses the LevelEquals test, so reaching its need completes it at level 6 even while
    /// its entry is hidden behind an unpressed reward.
    /// </summary>
    public void ProgressInTask6() => ProgressInTask(6);

    public void ProgressInTask7() => ProgressInTask(7);

    public void ProgressInTask8() => ProgressInTask(8);

    public void ProgressInTask9() => ProgressInTask(9);

    public void ProgressInTask10() => ProgressInTask(10);

    public void ProgressInTask11() => ProgressInTask(11);

    public void ProgressInTask12() => ProgressInTask(12);

    public void ProgressInTask13() => ProgressInTask(13);

    public void ProgressInTask14() => ProgressInTask(14);

    public void ProgressInTask15() => ProgressInTask(15);

    public void ProgressInTask16() => ProgressInTask(16);

    public void ProgressInTask17() => ProgressInTask(17);

    public void ProgressInTask18() => ProgressInTask(18);

    public void ProgressInTask19() => ProgressInTask(19);

    public void ProgressInTask20() => ProgressInTask(20);

    public void ProgressInTask21() => ProgressInTask(21);

    public void ProgressInTask22() => ProgressInTask(22);

    public void ProgressInTask23() => ProgressInTask(23);

    public void ProgressInTask24() => ProgressInTask(24);

    public void ProgressInTask25() => ProgressInTask(25);

    public void ProgressInTask26() => ProgressInTask(26);

    public void ProgressInTask27() => ProgressInTask(27);

    public void ProgressInTask28() => ProgressInTask(28);

    /// <summary>
    /// Steps the amount at index 28; completing this mission raises the level from 29 to 30, which
    /// is MissionTable.AllDone.
    /// </summary>
    public void ProgressInTask29() => ProgressInTask(29);
}
