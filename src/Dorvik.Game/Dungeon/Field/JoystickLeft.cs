namespace Dorvik.Game;

/// <summary>The field's stick at the lower left: it tells the manager how far it is pushed, and when it is let go.</summary>
public sealed class JoystickLeft
{
    private readonly Online_Dungeon_Manager odm;

    public JoystickLeft(Online_Dungeon_Manager odm, Joystick joystick)
    {
        (this.odm, this.joystick) = (odm, joystick);
        Init();
    }

    private readonly Joystick joystick;

    /// <summary>The last deflection told to the manager, each axis from -1 to 1.</summary>
    public float positionX { get; private set; }

    public float positionY { get; private set; }

    /// <summary>Its direction, in degrees anticlockwise from the right.</summary>
    public float angle { get; private set; }

    public Joystick stick => joystick;

    private void Init()
    {
        joystick.Moved += Move;
        joystick.Centred += ReturnToNormalPosition;
    }

    /// <summary>A drag: the knob has moved, and the character walks.</summary>
    public void Move()
    {
        (positionX, positionY, angle) = (joystick.Deflection.X, joystick.Deflection.Y, joystick.Heading);
        odm.Moving();
    }

    /// <summary>Let go: the knob is back in the centre, and the character stops.</summary>
    public void ReturnToNormalPosition()
    {
        (positionX, positionY) = (joystick.Deflection.X, joystick.Deflection.Y);
        odm.MovingStop();
    }
}
