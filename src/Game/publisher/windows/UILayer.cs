namespace UIManager;

/// <summary>A node that groups nodes.</summary>
public class UILayer : UINode
{
}
