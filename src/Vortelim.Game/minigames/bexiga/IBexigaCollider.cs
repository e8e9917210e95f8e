namespace Vortelim.Game;

public partial class BexigasMovimento
{
    /// <summary>Who hears where a balloon burst: on the shield, or on the body of the character (and from which side
    /// the balloon came).</summary>
    public interface IBexigaCollider
    {
        void CollisionEscudo(Vector3 pos);
        void CollisionDano(BexigasFactory.LADO lado, Vector3 pos);
    }
}
