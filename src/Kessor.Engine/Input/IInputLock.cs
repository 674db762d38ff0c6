namespace Kessor.Engine;

/// <summary>Something that the player controls, and that must hold still while a panel lies over it.</summary>
public interface IInputLock
{
    void LockInput();

    void UnlockInput();
}
