-- The tables of a content database. A save has the same ones and holds only the player's rows.
-- Booleans are 0 or 1; timestamps are "yyyy-MM-dd HH:mm:ss".

CREATE TABLE Backgroundloads (
  id INTEGER PRIMARY KEY AUTOINCREMENT,
  created_at TEXT,
  updated_at TEXT,
  filename TEXT,
  day TEXT,
  lang TEXT,
  status TEXT,
  "try" TEXT
);

CREATE TABLE chapters (
  id INTEGER PRIMARY KEY AUTOINCREMENT,
  created_at TEXT,
  updated_at TEXT,
  name TEXT,
  code TEXT,
  activatecode TEXT,
  online INTEGER,
  description TEXT,
  chat_type_id INTEGER,
  sort INTEGER,
  day INTEGER,
  active INTEGER,
  bonuschat INTEGER
);

CREATE TABLE chat_types (
  id INTEGER PRIMARY KEY AUTOINCREMENT,
  created_at TEXT,
  updated_at TEXT,
  name VARCHAR(255),
  is_groupchat INTEGER,
  active INTEGER,
  online INTEGER,
  color VARCHAR(50),
  name_intern VARCHAR(255),
  description VARCHAR(500),
  note VARCHAR(500),
  avatar VARCHAR(255),
  relation INTEGER,
  securechat INTEGER,
  show_in_list INTEGER,
  groupmembers TEXT,
  chatmodus INTEGER
);

CREATE TABLE galleries (
  id INTEGER PRIMARY KEY AUTOINCREMENT,
  created_at TEXT,
  updated_at TEXT,
  is_premium INTEGER,
  filename TEXT,
  filename_preview TEXT,
  is_unlocked INTEGER,
  chat_type_id INTEGER
);

CREATE TABLE links (
  id INTEGER PRIMARY KEY AUTOINCREMENT,
  created_at TEXT,
  updated_at TEXT,
  linkText TEXT,
  link TEXT,
  sort INTEGER,
  chat_type_id INTEGER,
  is_premium INTEGER,
  is_open INTEGER
);

CREATE TABLE media (
  id INTEGER PRIMARY KEY AUTOINCREMENT,
  created_at TEXT,
  updated_at TEXT,
  node_reference INTEGER,
  filename TEXT,
  filename_preview TEXT,
  type TEXT,
  hidden INTEGER
);

CREATE TABLE minigames (
  id INTEGER PRIMARY KEY AUTOINCREMENT,
  created_at TEXT,
  updated_at TEXT,
  minigame_ids TEXT,
  belohnung INTEGER,
  skip INTEGER,
  starstosuccess INTEGER,
  active INTEGER,
  "current" INTEGER
);

CREATE TABLE nodes (
  id INTEGER PRIMARY KEY AUTOINCREMENT,
  created_at TEXT,
  updated_at TEXT,
  chapter_id INTEGER,
  payload TEXT,
  position TEXT,
  status TEXT,
  start INTEGER,
  sort INTEGER,
  chat_type_id INTEGER,
  node_type_id INTEGER
);

CREATE TABLE node_relations (
  id INTEGER PRIMARY KEY AUTOINCREMENT,
  parent INTEGER,
  child_id INTEGER
);

CREATE TABLE node_types (
  id INTEGER PRIMARY KEY AUTOINCREMENT,
  created_at TEXT,
  updated_at TEXT,
  payload TEXT,
  name TEXT
);

CREATE TABLE texts (
  id INTEGER PRIMARY KEY AUTOINCREMENT,
  created_at TEXT,
  updated_at TEXT,
  "key" TEXT,
  value_de TEXT,
  gender TEXT,
  value_en TEXT,
  value_fr TEXT,
  value_it TEXT,
  value_es TEXT,
  value_pt TEXT
);

CREATE TABLE variables (
  id INTEGER PRIMARY KEY AUTOINCREMENT,
  created_at TEXT,
  updated_at TEXT,
  "key" TEXT,
  value TEXT
);
