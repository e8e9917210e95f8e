namespace Vortelim.Game;

public partial class BexigasMovimento
{
    /// <summary>How one balloon flies: its speed, the side it comes from, where it ends and who hears its burst.</summary>
    public readonly struct Config
    {
        readonly float speed;
        readonly BexigasFactory.LADO ladoMove;
        readonly Vector3 destino;
        readonly IBexigaCollider listener;

        public Config(float speed, BexigasFactory.LADO ladoMove, Vector3 destino, IBexigaCollider listener)
        {
            this.speed = speed;
            this.ladoMove = ladoMove;
            this.destino = destino;
            this.listener = listener;
        }

        public float Speed => speed;
        public BexigasFactory.LADO Lado => ladoMove;
        public Vector3 Destino => destino;
        public IBexigaCollider Listener => listener;
    }
}
