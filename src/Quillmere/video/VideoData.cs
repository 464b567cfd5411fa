using System.Numerics;

namespace Quillmere;

/// <summary>One production: a video, a game episode or a live stream. Created empty; filled by the recording screen and by generation.</summary>
public sealed class VideoData
{
    /// <summary>The record is a production to run; the production screen opens when it sees it.</summary>
    public bool Run;
    public int IdColor;
    /// <summary>Episode number within its type.</summary>
    public int ID;
    public string Title = "";
    /// <summary>0 to 12 video types, 16 to 23 game episodes by game group, 29 live streams.</summary>
    public int IdCategory;
    /// <summary>Production clock, seconds.</summary>
    public float NowTime;
    public int TimeRecord, TimeEdit, TimePublic;
    public List<ComentData>? Coments;
    /// <summary>How many times the channel's reach the production is drawn on: above 1 for dearer games.</summary>
    public float Appeal = 1;
    /// <summary>Audience interest in the type when it was recorded, 0 to 100.</summary>
    public float Interest;
    public float Money;
    /// <summary>Views (a count of views, whatever the name says).</summary>
    public float Subs;
    /// <summary>New subscribers the video brings.</summary>
    public int AddSubs;
    /// <summary>x likes, y dislikes.</summary>
    public Vector2 Likes;
    public float Experiens;
    public float LMoney, LSubs, LComents;
    public Vector2 LLikes;
    public bool StartDataVideo;
    /// <summary>What the result was made of, kept when the outcomes are rolled; null for productions rolled elsewhere.</summary>
    public VideoFactors? Factors;
    /// <summary>Used by live streams only.</summary>
    public float TimeL;
    /// <summary>Used by live streams only.</summary>
    public List<Vector3> LiveViewTime = new();
}

/// <summary>One comment under a video.</summary>
public sealed class ComentData
{
    public string Autor = "";
    public int Id_Type, ID_Des, Likes;
}
