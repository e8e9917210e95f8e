namespace Vortelim.Game;

public partial class Corda
{
    /// <summary>What the beam tells the rope-jump controller: a high sweep touched the character, a low sweep touched
    /// it, or a sweep passed clean.</summary>
    public interface ICordaEvent
    {
        void CollisionUp();
        void CollisionDown();
        void Sucesso();
    }
}
