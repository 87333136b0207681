using Ringside.Engine;

namespace Ringside.FightUI;

/// <summary>The 3-2-1 count and the fight call before every round; its end releases the bout.</summary>
public sealed class ReadyFight : Behaviour
{
    public int timer = 4;
    public string[] number_sprite = System.Array.Empty<string>();
    public Image? numberimg;
    public Graphic? fightimg;

    public void Show()
    {
    }

    public void SubTime()
    {
    }
}
