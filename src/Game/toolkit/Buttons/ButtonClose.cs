namespace Game.Toolkit.Buttons;

/// <summary>The close button of a view.</summary>
public class ButtonClose : ButtonCloseAbstract
{
}
