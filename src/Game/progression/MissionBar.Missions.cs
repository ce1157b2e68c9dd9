namespace Fernmoor.Game.Progression;

// One progress operation per mission, reachable by the name "ProgressInTask" + n.
public abstract partial class MissionBar
{
    public void ProgressInTask1() => Progress(1);

    public void ProgressInTask2() => Progress(2);

    public void ProgressInTask3() => Progress(3);

    public void ProgressInTask4() => Progress(4);

    public void ProgressInTask5() => Progress(5);

    public void ProgressInTask6() => Progress(6);

    public void ProgressInTask7() => Progress(7);

    public void ProgressInTask8() => Progress(8);

    public void ProgressInTask9() => Progress(9);

    public void ProgressInTask10() => Progress(10);

    public void ProgressInTask11() => Progress(11);

    public void ProgressInTask12() => Progress(12);

    public void ProgressInTask13() => Progress(13);

    public void ProgressInTask14() => Progress(14);

    public void ProgressInTask15() => Progress(15);

    public void ProgressInTask16() => Progress(16);

    public void ProgressInTask17() => Progress(17);

    public void ProgressInTask18() => Progress(18);

    public void ProgressInTask19() => Progress(19);

    public void ProgressInTask20() => Progress(20);

    public void ProgressInTask21() => Progress(21);

    public void ProgressInTask22() => Progress(22);

    public void ProgressInTask23() => Progress(23);

    public void ProgressInTask24() => Progress(24);

    public void ProgressInTask25() => Progress(25);

    public void ProgressInTask26() => Progress(26);

    public void ProgressInTask27() => Progress(27);

    public void ProgressInTask28() => Progress(28);

    public void ProgressInTask29() => Progress(29);
}
