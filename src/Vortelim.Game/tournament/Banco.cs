namespace Vortelim.Game;

/// <summary>
/// One bench seat: the seat's player, its name on the plate and its head in the window, tinted in the team colour.
/// The seat whose player is on the field is empty and shows the arrow; a tap on an occupied seat asks the bench to
/// bring that player in. A seat handles one tap at a time until the bench marks it again.
/// </summary>
public partial class Banco : Behaviour, IPointerDownHandler
{
    public interface IBancoListener { void NovoJogadorSelecionado(Banco cadeiraSelecionada); }

    public const string TagColorido = "Colorido";

    public Text nome;
    public Transform cabecaP;
    public GameObject seta;
    public JogadorTime personagem;
    public IBancoListener listener;
    public bool isNoBanco;
    public bool isAnimando;

    public void SetPersonagemBanco(JogadorTime personagem)
    {
        this.personagem = personagem;
        if (nome != null) nome.text = personagem.Nome;
        if (personagem.MeuTime != null) SetColor(personagem.MeuTime.ColorTime());
    }

    /// <summary>A copy of the head template in the seat's window, its eyes following this seat's player.</summary>
    public void SetPersonagemCabeca(GameObject mCabeca)
    {
        var copia = Object.Instantiate(mCabeca, cabecaP);
        copia.SetActive(true);
        copia.GetComponent<CabecaPersonagem>()?.SetPersonagemTime(personagem);
    }

    public void NoBanco(bool isNoBanco)
    {
        this.isNoBanco = isNoBanco;
        if (seta != null) seta.SetActive(!isNoBanco);
        isAnimando = false;
    }

    public JogadorTime GetPersonagem() => personagem;

    public void SetCadeiraListener(IBancoListener listener) => this.listener = listener;

    public void OnPointerDown(PointerEventData e)
    {
        if (!isNoBanco || isAnimando) return;
        isAnimando = true;
        listener.NovoJogadorSelecionado(this);
    }

    void SetColor(Color cor)
    {
        foreach (var img in GetComponentsInChildren<Image>(false))
            if (img.gameObject.activeInHierarchy && img.gameObject.CompareTag(TagColorido)) img.color = cor;
    }
}
