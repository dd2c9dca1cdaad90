-- The dashboard's trainer and administrator accounts, made from the command line. The password is kept only as the
-- hash of ASP.NET Core Identity's password hasher; repeated failed sign-ins lock the account for a while.
CREATE TABLE trainers (
    name TEXT NOT NULL PRIMARY KEY,
    role TEXT NOT NULL,
    password_hash TEXT NOT NULL,
    failed_sign_ins INTEGER NOT NULL DEFAULT 0,
    locked_until TEXT NOT NULL DEFAULT '',
    created_at TEXT NOT NULL
);

-- The districts a trainer may see; an administrator sees all and has none here.
CREATE TABLE trainer_districts (
    name TEXT NOT NULL,
    state TEXT NOT NULL,
    district TEXT NOT NULL,
    PRIMARY KEY (name, state, district)
);
