namespace Gizmora;

public partial class SpawnManager
{
    /// <summary>Flashes every purchase slot: the board is full. Least form; the slots complete it.</summary>
    public void FlashAllSlots() => OnFlashAllSlots();

    partial void OnFlashAllSlots();
}
