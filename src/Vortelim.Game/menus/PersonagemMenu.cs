namespace Vortelim.Game;

/// <summary>A character figure on the selection screen: at its start place, flying to a slot, or seated on one.</summary>
public class PersonagemMenu : Behaviour
{
    /// <summary>Fraction of the way to the slot covered per second of flight (an ease-out).</summary>
    const float VelocidadeVoo = 4.5f;

    public Vector3 posInit;
    public Quaternion rotateInit = Quaternion.Identity;
    public Vector3 scaleInit = Vector3.One;
    public LugarTime vagaAtual;
    public JogadorTime personagemTime;
    public bool moveVaga;
    public Vector3 moveTo;

    public LugarTime VagaAtual => vagaAtual;
    public JogadorTime PersonagemTime => personagemTime;

    public override void Start()
    {
        posInit = transform.position;
        rotateInit = transform.rotation;
        scaleInit = transform.localScale;
        personagemTime = GetComponent<JogadorTime>();
    }

    public override void Update()
    {
        if (!moveVaga) return;
        var pos = transform.position;
        if (Vector3.Distance(pos, moveTo) > 1f)
        {
            transform.position = Vector3.Lerp(pos, moveTo, Time.deltaTime * VelocidadeVoo);
        }
        else
        {
            moveVaga = false;
            vagaAtual.OcupaVaga(this);
        }
    }

    public void GoToVaga(LugarTime vaga)
    {
        vagaAtual = vaga;
        moveTo = vaga.Ancora.position;
        moveVaga = true;
    }

    /// <summary>What a drop means: back home, back on its own slot, a swap with the figure already seated there, or
    /// a free slot taken.</summary>
    public void CheckVaga(LugarTime novaVaga)
    {
        if (novaVaga == null)
        {
            BackMenu();
            return;
        }
        if (novaVaga == vagaAtual)
        {
            vagaAtual.OcupaVaga(this);
            return;
        }
        if (novaVaga.IsOcupado)
        {
            var outro = novaVaga.JogadorAtual;
            if (vagaAtual != null && vagaAtual.IsOcupado)
            {
                outro.vagaAtual = vagaAtual;
                vagaAtual.OcupaVaga(outro);
            }
            else
            {
                outro.BackMenu();
            }
        }
        else if (vagaAtual != null)
        {
            vagaAtual.VagaLivre();
        }
        vagaAtual = novaVaga;
        vagaAtual.OcupaVaga(this);
    }

    /// <summary>Back to the start place, freeing the slot it held. The team keeps the character last written there;
    /// the automatic completion writes every empty position before play.</summary>
    public void BackMenu()
    {
        transform.position = posInit;
        transform.rotation = rotateInit;
        transform.localScale = scaleInit;
        if (vagaAtual != null && vagaAtual.JogadorAtual == this) vagaAtual.VagaLivre();
        vagaAtual = null;
        moveVaga = false;
    }
}
