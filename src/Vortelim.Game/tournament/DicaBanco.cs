namespace Vortelim.Game;

/// <summary>
/// The bench's hint: while the player on the field is tired and play is open, the seats of the rested players on the
/// bench pulse and a hand taps the first of them, after a short while. A substitution brings a rested player on and
/// the hint goes by itself; a bench with only tired players shows nothing.
/// </summary>
public class DicaBanco : Behaviour
{
    /// <summary>How much a pulsing seat grows, and how many pulses a second.</summary>
    const float Pulso = 0.09f, Frequencia = 1.6f;

    public BancoManager banco;
    public DicaGesto dica;

    float fase;

    public override void Update()
    {
        if (banco == null || dica == null) return;
        var alvo = Descansado();
        dica.Pede(alvo != null);
        if (alvo != null)
        {
            var p = DicaGesto.NaTela(alvo.transform);
            dica.Aponta(p, p);
        }
        fase = dica.Visivel ? fase + Time.unscaledDeltaTime : 0f;
        float escala = 1f + Pulso * (0.5f - 0.5f * MathF.Cos(fase * Frequencia * 2f * MathF.PI));
        var bancos = banco.bancos;
        for (int i = 0; i < bancos.Length; i++)
        {
            var b = bancos[i];
            float s = dica.Visivel && PodeEntrar(b) ? escala : 1f;
            if (b.transform.localScale.X != s) b.transform.localScale = new Vector3(s, s, 1f);
        }
    }

    /// <summary>The first seat whose rested player could come on for a tired one, when play is open.</summary>
    Banco Descansado()
    {
        var mgm = Instancias.MiniGameManager;
        var emCampo = banco.time?.PersonagemAtual;
        if (mgm == null || !mgm.IsLiberado || emCampo == null || !emCampo.IsCansado) return null;
        var bancos = banco.bancos;
        for (int i = 0; i < bancos.Length; i++)
            if (PodeEntrar(bancos[i])) return bancos[i];
        return null;
    }

    static bool PodeEntrar(Banco b) => b.isNoBanco && !b.isAnimando && b.personagem != null && !b.personagem.IsCansado;
}
