using _Main.Scripts.GamePlay.Inputs;

/// <summary>The player object: the way to the touch input it carries.</summary>
public sealed class Player : Singleton<Player>
{
    private PlayerInput? _playerInput;

    public PlayerInput? PlayerInput => IsAlive(_playerInput) ? _playerInput : _playerInput = GetComponent<PlayerInput>();
}
