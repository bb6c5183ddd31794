namespace Dorvik.Art;

internal sealed partial class AvatarArt
{
    /// <summary>The poses of every frame, solved once from the rig.</summary>
    public sealed class Motions
    {
        private readonly Rig rig;
        private readonly Vector2 offset;
        private readonly Stance[] walk;
        private readonly Stance[] breath;
        private readonly Dictionary<AvatarAttack, Clip> attacks;

        public Motions(Rig rig)
        {
            this.rig = rig;

            // Standing, he holds the weapon as the battle's hero does. Where the scene puts the weapon picture then
            // fixes how far its origin lies from the grip, and how the picture leans.
            var (restHand, restWeapon) = Measure(new Stance());
            var standing = HeroAvatar.BreathWeaponPoses[0];
            offset = Turn(restHand - standing.At * Unit, -standing.Degrees);
            var held = restWeapon - standing.Degrees;

            var ready = Reach(
                new Stance(Lean: -4, Free: 10, Stride: 8, Wing: 8),
                Grip(HeroAvatar.AttackWeaponPose),
                held
            );
            walk =
            [
                .. HeroAvatar.WalkWeaponPoses.Select(
                    (pose, frame) =>
                        Reach(HeroClips.AvatarStep(frame, HeroAvatar.WalkFrames), Grip(pose), held + pose.Degrees)
                ),
            ];
            breath =
            [
                .. HeroAvatar.BreathWeaponPoses.Select(
                    (pose, frame) => Reach(HeroClips.AvatarBreath(frame), Grip(pose), held + pose.Degrees)
                ),
            ];
            attacks = HeroAvatar.Attacks.ToDictionary(
                attack => attack,
                attack => HeroClips.AvatarAttack(attack, ready)
            );
        }

        /// <summary>Where the grip of the held weapon lands, in the hero's units, when the scene places it so.</summary>
        public Vector2 Grip(WeaponPose pose) => pose.At * Unit + Turn(offset, pose.Degrees);

        public Vector2 Hand(Picture picture) => Bone(Pose(picture), "b_la3").Transform.Translation;

        public Limb[] Pose(Picture picture) =>
            picture.Motion switch
            {
                Motion.Walk => Still(walk[picture.Frame - 1]),
                Motion.Breath => Still(breath[picture.Frame - 1]),
                _ => rig.Pose(attacks[picture.Attack!], (picture.Frame - 1f) / (HeroAvatar.AttackFrames - 1)),
            };

        private Limb[] Still(Stance stance) => stance.Pose(rig);

        /// <summary>Where the hand lies, and the weapon's angle (anticlockwise degrees).</summary>
        private (Vector2 Hand, float Weapon) Measure(Stance stance)
        {
            var pose = Still(stance);
            var weapon = Bone(pose, HeroFigure.WeaponBones[0]).Transform;
            return (Bone(pose, "b_la3").Transform.Translation, Degrees(MathF.Atan2(weapon.M12, weapon.M11)));
        }

        /// <summary>
        /// Bends the weapon arm so that the hand lies at <paramref name="hand"/>, and turns the weapon to
        /// <paramref name="weapon"/> degrees. Out of reach, the whole body steps towards it. The squash of a
        /// pose bends the limbs a little, so the fit is made again from where the hand landed.
        /// </summary>
        private Stance Reach(Stance stance, Vector2 hand, float weapon)
        {
            for (var round = 0; round < 6; round++)
            {
                var pose = Still(stance);
                var shoulder = Bone(pose, "b_la1").Transform.Translation;
                var elbow = Bone(pose, "b_la2").Transform.Translation;
                var wrist = Bone(pose, "b_la3").Transform.Translation;
                var (_, angle) = Measure(stance);
                var (upper, lower) = ((elbow - shoulder).Length(), (wrist - elbow).Length());

                var toHand = hand - shoulder;
                var distance = toHand.Length();
                var longest = upper + lower - 1;
                var step = distance > longest ? (distance - longest) * MathF.Sign(toHand.X) : 0;
                distance = Math.Clamp(distance, MathF.Abs(upper - lower) + 1, longest);
                var along = Vector2.Normalize(toHand);
                // The elbow bends downwards and back, away from the enemy.
                var bend = Degrees(
                    MathF.Acos((upper * upper + distance * distance - lower * lower) / (2 * upper * distance))
                );
                var newElbow = shoulder + Turn(along, -bend) * upper;
                var newWrist = shoulder + along * distance;

                var turnUpper = Wrap(Heading(newElbow - shoulder) - Heading(elbow - shoulder));
                var turnLower = Wrap(Heading(newWrist - newElbow) - Heading(wrist - elbow));
                stance = stance with
                {
                    X = stance.X + step,
                    Arm = stance.Arm + turnUpper,
                    Elbow = stance.Elbow + turnLower - turnUpper,
                    Blade = stance.Blade - Wrap(weapon - angle),
                };
            }
            return stance;
        }

        private static Limb Bone(Limb[] pose, string name) => pose.First(limb => limb.Bone.Name == name);
    }

    /// <summary>The angle of a limb that points along <paramref name="direction"/>; limbs hang straight down at rest.</summary>
    private static float Heading(Vector2 direction) => Degrees(MathF.Atan2(direction.X, -direction.Y));

    private static Vector2 Turn(Vector2 vector, float degrees) =>
        Vector2.Transform(vector, Matrix3x2.CreateRotation(float.DegreesToRadians(degrees)));

    private static float Degrees(float radians) => float.RadiansToDegrees(radians);

    private static float Wrap(float degrees) => degrees - 360 * MathF.Round(degrees / 360);
}
